/*
 * Reports the press, hides the popups and shows the spin panel, which reports its arrival only if
 * it could be shown.
 */
using Vantorel.Frontend.Home;
using Vantorel.Shop.Spins;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Opens the lucky spin.</summary>
public class OpenLuckySpinAction : NavigationAction
{
    public override void Execute(object? user, Action? onCompleted)
    {
        var location = ReportPress(user) ?? "";
        HidePopups();
        Show<LuckySpinPanel>(HomeHUD.Optional)?.ReportShownFrom(location);
    }
}
