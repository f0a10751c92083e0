/*
 * Tries the active mode screen first, then the play menu, then the home screen's play tab; the
 * last two finish in ShowModes. Without a home layer it stops once the press is reported and the
 * popups are hidden.
 */
using Vantorel.Frontend.BossBattle;
using Vantorel.Frontend.Endless;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Modes;
using Vantorel.Frontend.Play;
using Vantorel.Frontend.Story;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Opens the mode screen on a tab, by the shortest way from where the player is.</summary>
public class OpenModeAction : NavigationAction
{
    public int tab;

    public override void Execute(object? user, Action? onCompleted)
    {
        var location = ReportPress(user) ?? "";
        HidePopups();
        if (HomeHUD.Optional is not { } layer)
            return;

        if (Shown<ModePanel>(layer) is { } modes)
        {
            // A story, endless or boss panel on top is left open while the tab beneath it changes.
            if (layer.GetFrameOnTop() is not (StoryPanel or EndlessPanel or BossPanel))
                layer.HideTo(modes);
            // False means that the screen has no tabs, so the next way is tried.
            if (Arrive(modes, tab, location))
                return;
        }

        if (Shown<PlayPanel>(layer) is { } menu)
        {
            layer.HideTo(menu);
            ShowModes();
        }
        else
        {
            ViaHomeTab(HomePanel.PlayTab, ShowModes);
        }

        void ShowModes() => Arrive(Show<ModePanel>(layer), tab, location);
    }
}
