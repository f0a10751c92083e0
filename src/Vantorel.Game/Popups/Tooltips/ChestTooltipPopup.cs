namespace Vantorel.Popups.Tooltips;

/// <summary>Tells what a chest can hold.</summary>
public class ChestTooltipPopup : BasePopup
{
    public ChestDetailDisplayer? displayer;

    public ChestTooltipPopup SetChest(IItemInstance? chest, bool show = true)
    {
        displayer.Present(chest, show);
        return this;
    }
}
