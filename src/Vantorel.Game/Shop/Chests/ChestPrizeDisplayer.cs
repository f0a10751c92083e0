namespace Vantorel.Shop.Chests;

/// <summary>
/// A tile of a chest's card. A mark beside its amount says that the chest may give more of that kind; the amount
/// itself has no room to spare for it.
/// </summary>
public class ChestPrizeDisplayer : SimpleItemDisplayer
{
    public Text? moreMark;

    public override void Show()
    {
        base.Show();
        if (moreMark.Exists())
            moreMark.Object.Active = Model is ChestPrize { MayBeMore: true };
    }
}
