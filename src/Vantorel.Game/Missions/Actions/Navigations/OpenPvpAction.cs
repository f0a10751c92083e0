using Vantorel.Frontend.Play;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Enters PvP, if the player may, and opens a tab of it.</summary>
public class OpenPvpAction : NavigationAction
{
    public int tab;

    public override void Execute(object? user, Action? onCompleted)
    {
        PlayPanel.ShowMultiPlayer();
        // TODO(frontend): when the PvP screen is on top of HomeHUD, SwitchTab(it, tab)
    }
}
