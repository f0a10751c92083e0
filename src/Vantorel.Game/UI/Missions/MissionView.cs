/*
 * Draws its Model on element wrappers, with the same MissionLook rules that the list rows use.
 * OnCreate builds the table of reward views, Show fills everything from the mission, and OnStarted
 * connects the buttons. Claim presses go out through onClaim with this view as the argument, and
 * follow presses go straight to the mission.
 */
using Vantorel.Missions;
using Vantorel.UI.Bars;

namespace Vantorel.UI.Missions;

/// <summary>A mission drawn on view elements, as the live events' screens list their tasks.</summary>
public class MissionView : View<IMission>
{
    public ImageElement background = new();
    public ImageElement missionIcon = new();
    public TMPElement missionName = new();
    public TMPElement missionDescription = new();
    public ProgressBar? progressBar;
    public ItemView? rewardViewTemplate;
    public SceneObject? rewardViewLayout;
    public ButtonBaseElement claimButton = new();
    public ButtonBaseElement followButton = new();
    public UNotiGraphic notiGraphic = new();

    public Action<MissionView>? onClaim;

    /// <summary>
    /// Stays null unless both the template and the layout are assigned, in which case Show leaves
    /// the rewards out.
    /// </summary>
    private ViewTable<ItemView, IItemInstance>? rewardViews;

    public ImageElement Background => background;
    public ImageElement MissionIcon => missionIcon;
    public TMPElement MissionName => missionName;
    public TMPElement MissionDescription => missionDescription;
    public ProgressBar? ProgressBar => progressBar;
    public ButtonBaseElement ClaimButton => claimButton;
    public ButtonBaseElement FollowButton => followButton;

    public MissionView OnClaim(Action<MissionView>? callback)
    {
        onClaim = callback;
        return this;
    }

    public override void Show()
    {
        // With no model the method leaves the view as it was last drawn; it does not clear or hide
        // it.
        if (Model is not { } mission)
            return;

        missionIcon.SetSprite(mission.Icon);
        missionName.Say(MissionLook.Format(mission.Name, mission));
        missionDescription.Say(MissionLook.Format(mission.Description, mission));
        if (progressBar is not null)
            MissionLook.DrawProgress(progressBar, mission.CurrentProgress, mission.TotalProgress);
        rewardViews?.SetModels(mission.GetRewards()).Show();

        var (showClaim, claimable) = MissionLook.ClaimButton(mission);
        // Visibility and interactability are separate: a claimed mission keeps a visible button
        // that cannot be pressed.
        claimButton.SetVisible(showClaim).SetInteractable(claimable);
        // Interactable can be constant here, since the button is visible only while the mission
        // has a follow action and is still open.
        followButton.SetVisible(MissionLook.FollowButton(mission)).SetInteractable(true);
        notiGraphic.SetState(mission.Claimable());
    }

    protected override void OnCreate()
    {
        if (rewardViewTemplate is not null && rewardViewLayout is not null)
            rewardViews = new(rewardViewTemplate, rewardViewLayout);
    }

    protected override void OnStarted()
    {
        claimButton.AddListener(OnClaimButtonClicked);
        followButton.AddListener(OnFollowButtonClicked);
    }

    protected virtual void OnClaimButtonClicked() => onClaim?.Invoke(this);

    protected virtual void OnFollowButtonClicked() => Model?.Follow();
}
