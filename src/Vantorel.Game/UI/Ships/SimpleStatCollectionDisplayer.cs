namespace Vantorel.UI.Ships;

/// <summary>The stat lines of one ship, each of which hands its upgrade to the list's listener.</summary>
public class SimpleStatCollectionDisplayer : StatCollectionDisplayer<SimpleStatDisplayer>
{
    private Ship? currentShip;
    private Action<IStat>? onUpgrade;

    public SimpleStatCollectionDisplayer SetShip(Ship? ship)
    {
        currentShip = ship;
        return this;
    }

    public SimpleStatCollectionDisplayer OnUpgrate(Action<IStat>? callback)
    {
        onUpgrade = callback;
        return this;
    }

    protected override void SetupDisplayer(SimpleStatDisplayer displayer, IStat? item)
    {
        displayer.SetShip(currentShip);
        base.SetupDisplayer(displayer, item);
        displayer.OnUpdate(stat => onUpgrade?.Invoke(stat));
    }
}
