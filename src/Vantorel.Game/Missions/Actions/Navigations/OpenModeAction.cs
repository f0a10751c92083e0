using Vantorel.Frontend.Home;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Opens the mode screen on a tab, by the shortest way from where the player is.</summary>
public class OpenModeAction : NavigationAction
{
    private const string ModeScreen = "ModePanel";
    private const string PlayMenu = "PlayPanel";

    private static readonly string[] modeTabScreens = ["StoryPanel", "EndlessPanel", "BossPanel"];

    public int tab;

    public override void Execute(object? user, Action? onCompleted)
    {
        var location = ReportPress(user) ?? "";
        HidePopups();
        if (HomeHUD.Optional is not { } layer)
            return;

        if (Shown(layer, ModeScreen) is { } modes)
        {
            if (!modeTabScreens.Contains(layer.GetFrameOnTop()?.GetType().Name))
                layer.HideTo(modes);
            if (Arrive(modes, tab, location))
                return;
        }

        if (Shown(layer, PlayMenu) is { } menu)
        {
            layer.HideTo(menu);
            ShowModes();
        }
        else
        {
            ViaHomeTab(HomePanel.PlayTab, ShowModes);
        }

        void ShowModes() => Arrive(Show(layer, ModeScreen), tab, location);
    }
}
