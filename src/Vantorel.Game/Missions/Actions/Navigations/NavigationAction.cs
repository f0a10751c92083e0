using Vantorel.Frontend.Home;
using Vantorel.UI.Tabs;

namespace Vantorel.Missions.Actions.Navigations;

/// <summary>Takes the player to a screen. A step whose layer, screen or tabs are missing is skipped.</summary>
public abstract class NavigationAction : GameAction
{
    /// <summary>
    /// Reports the press of a mission's follow button, and names the screen that it was on. Null for any other user,
    /// and for a mission without a button name.
    /// </summary>
    protected static string? ReportPress(object? user) => user is Mission mission ? ReportPress(mission) : null;

    /// <inheritdoc cref="ReportPress(object?)"/>
    protected static string? ReportPress(INamedButton button) =>
        button.NameButton is { Length: > 0 } name ? GameTracking.TrackingButtonPress(name, null, "") : null;

    protected static void HidePopups() => PopupHUD.Optional?.HideAll();

    protected static TFrame? Shown<TFrame>(HUD? layer)
        where TFrame : Frame => layer?.GetActiveFrame<TFrame>();

    /// <summary>Shows the screen, if the layer lists it.</summary>
    protected static TFrame? Show<TFrame>(HUD? layer)
        where TFrame : Frame =>
        layer is not null && Array.Exists(layer.frames, frame => frame.Name == typeof(TFrame).Name)
            ? layer.Show<TFrame>()
            : null;

    /// <returns>Whether the screen has tabs.</returns>
    protected static bool SwitchTab(Frame? screen, int tab, Action? onSwitched = null)
    {
        var tabs = screen?.Object.GetInChildren<FrameTabController>();
        tabs?.ForceSwitchTab(tab, onSwitched);
        return tabs is not null;
    }

    /// <summary>Switches to the tab that the journey ends on, and reports the arrival.</summary>
    protected static bool Arrive(Frame? screen, int tab, string location) =>
        SwitchTab(screen, tab, () => Navigation.ReportReturnFrom(location));

    /// <summary>Closes whatever covers the home screen's tabs, and goes on from one of them.</summary>
    protected static void ViaHomeTab(int homeTab, Action onSwitched)
    {
        if (HomeHUD.Optional is not { } layer || layer.GetActiveFrame<HomePanel>() is not { } home)
            return;

        layer.HideTo(layer.ContainsActiveFrame(home.CurrentTab) ? home.CurrentTab! : home);
        SwitchTab(home, homeTab, onSwitched);
    }
}
