using Vantorel.Frontend.Home;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Opens the lucky spin.</summary>
public class OpenLuckySpinAction : NavigationAction
{
    public override void Execute(object? user, Action? onCompleted)
    {
        var location = ReportPress(user) ?? "";
        HidePopups();
        Show(HomeHUD.Optional, "LuckySpinPanel")?.ReportShownFrom(location);
    }
}
