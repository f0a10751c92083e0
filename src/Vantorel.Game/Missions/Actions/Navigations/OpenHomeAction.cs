/*
 * Reports the press, hides the popups and switches the home screen's tab; the arrival is reported
 * from the switch's callback.
 */
using Vantorel.Frontend.Home;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Switches the home screen to a tab.</summary>
public class OpenHomeAction : NavigationAction
{
    public int tab;

    public override void Execute(object? user, Action? onCompleted)
    {
        var location = ReportPress(user) ?? "";
        HidePopups();
        Arrive(HomeHUD.Optional?.GetFrame<HomePanel>(), tab, location);
    }
}
