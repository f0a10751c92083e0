using Vantorel.Missions;
using Vantorel.UI.Missions;

namespace Vantorel.Popups.FreeGifts;

/// <summary>
/// A video mission: what it asks, how many videos it has counted, its rewards, and the button that plays the next.
/// </summary>
public class VideoMissionView : View<Mission>
{
    public ItemCollectionDisplayer? rewardView;
    public required ButtonBase watchButton;
    public TMPElement progressText = new();

    /// <summary>Says what the count is of, such as the videos to watch today.</summary>
    public TMPElement descriptionText = new();
    public TransformElement highlight = new();
    public UNotiGraphic notiGraphic = new();

    private Action<VideoMissionView>? onWatch;

    public ButtonBase WatchButton => watchButton;
    public TMPElement ProgressText => progressText;
    public TransformElement Highlight => highlight;

    /// <summary>Still to be watched: active, not yet paid, and open.</summary>
    public static bool IsOpen(Mission mission) =>
        mission.Active && !(mission.Finished && mission.Completed) && !(mission.RequireUnlocked && !mission.Unlocked);

    public VideoMissionView OnWatch(Action<VideoMissionView>? action)
    {
        onWatch = action;
        return this;
    }

    public override void Show()
    {
        if (Model is not { } mission)
            return;

        rewardView?.ShowAll([.. mission.GetRewards()]);
        progressText.SetText($"{mission.CurrentProgress}/{mission.TotalProgress}", false);
        descriptionText.Say(MissionLook.Format(mission.Description, mission));
        notiGraphic.SetState(false);
        var open = IsOpen(mission);
        watchButton.Present(open);
        notiGraphic.SetState(open);
    }

    protected override void OnStarted() => watchButton.AddListener(() => onWatch?.Invoke(this));
}
