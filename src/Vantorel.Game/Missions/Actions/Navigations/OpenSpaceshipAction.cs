/*
 * Hides the popups and switches home to the hangar; the inner tab waits for the callback, when
 * home.CurrentTab is read.
 */
using Vantorel.Frontend.Home;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Opens the hangar on a tab.</summary>
public class OpenSpaceshipAction : NavigationAction
{
    public int tab;

    public override void Execute(object? user, Action? onCompleted)
    {
        HidePopups();
        if (HomeHUD.Optional?.GetFrame<HomePanel>() is { } home)
            SwitchTab(home, HomePanel.HangarTab, () => SwitchTab(home.CurrentTab, tab));
    }
}
