using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;
using Vantorel.Pvp.Screens;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Enters PvP, if the player may, and opens a tab of it.</summary>
public class OpenPvpAction : NavigationAction
{
    public int tab;

    public override void Execute(object? user, Action? onCompleted)
    {
        PlayPanel.ShowMultiPlayer();
        if (HomeHUD.Optional?.GetActiveFrame<PvPPanel>() is { } hub)
            SwitchTab(hub, tab);
    }
}
