namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Enters PvP, if the player may, and opens a tab of it.</summary>
public class OpenPvpAction : NavigationAction
{
    public int tab;

    public override void Execute(object? user, Action? onCompleted)
    {
        // TODO(pvp): PlayPanel.ShowMultiPlayer(); then, when the PvP screen is on top of HomeHUD, SwitchTab(it, tab)
    }
}
