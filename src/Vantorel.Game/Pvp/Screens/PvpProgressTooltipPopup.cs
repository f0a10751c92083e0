namespace Vantorel.Pvp.Screens;

/// <summary>How a season is climbed, told over the progress tab. All it shows is its template.</summary>
public class PvpProgressTooltipPopup : BasePopup
{
    public override string GetCurrentNameFrame() => "popupPvPProgressInfo";
}
