/*
 * Gathers the reports of the toggles in a list into two callbacks. A player's click arrives
 * through OnSelect and a call of Select through ForceSelect, so the owner can tell its own changes
 * from the player's.
 */
namespace Vantorel.UI.Slots;

/// <summary>A list of stacks that are switched on and off, which passes on what they report.</summary>
public class ToggleItemCollectionDisplayer : ItemCollectionDisplayer<ToggleItemDisplayer>
{
    private Action<bool, ToggleItemDisplayer>? onSelect;
    private Action<bool, ToggleItemDisplayer>? forceSelect;

    public ToggleItemCollectionDisplayer OnSelect(Action<bool, ToggleItemDisplayer>? callback)
    {
        onSelect = callback;
        return this;
    }

    public ToggleItemCollectionDisplayer ForceSelect(Action<bool, ToggleItemDisplayer>? callback)
    {
        forceSelect = callback;
        return this;
    }

    protected override void SetupDisplayer(ToggleItemDisplayer displayer, IItemInstance? item)
    {
        base.SetupDisplayer(displayer, item);
        // The toggles are given these methods and not the owner's callbacks, so a callback set
        // later still takes effect and a subclass can step in by overriding.
        displayer.OnSelect(OnDisplayerSelected).ForceSelect(ForceDisplayerSelected);
    }

    protected virtual void OnDisplayerSelected(bool selected, ToggleItemDisplayer displayer) =>
        onSelect?.Invoke(selected, displayer);

    protected virtual void ForceDisplayerSelected(bool selected, ToggleItemDisplayer displayer) =>
        forceSelect?.Invoke(selected, displayer);
}
