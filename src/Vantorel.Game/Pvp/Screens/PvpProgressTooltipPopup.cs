namespace Vantorel.Pvp.Screens;

/// <summary>How a season is climbed, told over the progress tab. All it shows is its template.</summary>
public class PvpProgressTooltipPopup : BasePopup
{
    private const string Title = "PvP/title_progress_help";

    public override string GetCurrentNameFrame() => "popupPvPProgressInfo";

    // Every show clears the title, and nobody else gives this one.
    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.SetTitleKey(Title);
    }
}
