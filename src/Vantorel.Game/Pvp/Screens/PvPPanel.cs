using Vantorel.UI.Tabs;

namespace Vantorel.Pvp.Screens;

/// <summary>The PvP hub: the bet rooms, the season progress and the leaderboards, one tab each.</summary>
public sealed class PvPPanel : DOTweenFrame, IFrameTabListener
{
    public const int RoomsTab = 0;
    public const int ProgressTab = 1;
    public const int LeaderboardTab = 2;

    public NotificationListener? progressNotifiListener;

    public Frame? CurrentTab { get; private set; }

    public override string GetCurrentNameFrame() => "menuPvP";

    public void OnTabChange(int index) => Open(index);

    public void ForceTabChange(int index) => Open(index);

    public void OpenRoomPanel(bool useTracking)
    {
        HideTab();
        CurrentTab = Hud!.Show<PvPModePanel>();
    }

    public void OpenProcessPanel(bool useTracking)
    {
        if (OpenOnce(nameof(PvPProgressPanel)))
            progressNotifiListener?.SetNotificationGraphicState(false);
    }

    /// <summary>Lights the progress tab while a reached rank's reward waits to be collected.</summary>
    public void CheckNoti() => progressNotifiListener?.CheckToShow();

    public void OpenLeaderboardPanel(bool useTracking) => OpenOnce(nameof(PvPLeaderboard));

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        CheckNoti();
    }

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        HideTab();
        CurrentTab = null;
    }

    private void Open(int index)
    {
        switch (index)
        {
            case LeaderboardTab:
                OpenLeaderboardPanel(true);
                break;
            case ProgressTab:
                OpenProcessPanel(true);
                break;
            default:
                OpenRoomPanel(true);
                break;
        }
    }

    private bool OpenOnce(string screen)
    {
        var wanted = Hud!.GetFrame(screen);
        if (wanted is null || wanted == CurrentTab)
            return false;

        HideTab();
        CurrentTab = Hud.Show(wanted);
        return true;
    }

    /// <summary>A layer that hides all its screens, as a change of scene does, may have hidden the tab already.</summary>
    private void HideTab()
    {
        if (CurrentTab is { Showed: true })
            Hud!.Hide(CurrentTab);
    }
}
