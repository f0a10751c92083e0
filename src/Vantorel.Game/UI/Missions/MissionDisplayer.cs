/*
 * Draws one mission on the interface parts a row happens to have. Show reads Mission, sends each
 * piece to its own setter, and takes the button rules and the number format from MissionLook. The
 * setters return the row so that calls can be chained, and those for optional parts skip a part
 * that is missing. A claim press only reports the row through onClaim, while a follow press acts
 * on the mission directly.
 */
using Vantorel.Missions;
using Vantorel.UI.Bars;

namespace Vantorel.UI.Missions;

/// <summary>A mission row of a list.</summary>
public abstract class MissionDisplayer : View<IMission>;

/// <summary>A mission's icon, texts, bar, rewards, claim and follow buttons and red dot.</summary>
public class SimpleMissionDisplayer : MissionDisplayer
{
    public Image? backgroundImage;
    public Image? iconImage;
    public Text? nameText;
    public Text? descriptionText;
    public ProgressBar? progressBar;
    public ItemCollectionDisplayer? rewardDisplayer;
    public ButtonBase? clamButton;

    /// <summary>The claim button's label, which says so once the reward is taken.</summary>
    public Text? claimText;
    public ButtonBase? followButton;
    public UNotiGraphic notiGraphic = new();

    public Action<SimpleMissionDisplayer>? onClaim;

    /// <summary>
    /// The source for Show and for the follow button; setting it redraws nothing until Show is
    /// called.
    /// </summary>
    public IMission? Mission { get; set; }

    public ButtonBase? ClaimButton => clamButton;

    public SimpleMissionDisplayer SetMission(IMission? mission)
    {
        Mission = mission;
        return this;
    }

    public SimpleMissionDisplayer OnClaim(Action<SimpleMissionDisplayer>? callback)
    {
        onClaim = callback;
        return this;
    }

    public override void Show()
    {
        // A row without a mission hides its texts, icon, rewards and buttons and clears the red
        // dot, so nothing of an earlier mission stays readable there.
        if (Mission is not { } mission)
        {
            SetIcon(null, false).SetName(null, false).SetDescription(null, false).SetProgress(0, 0, false);
            SetRewards(null, false).OnClaimButtonState(false, false).OnFollowButtonState(false, false);
            notiGraphic.SetState(false);
            return;
        }

        SetIcon(mission.Icon, true)
            .SetName(MissionLook.Format(mission.Name, mission), true)
            .SetDescription(MissionLook.Format(mission.Description, mission), true)
            .SetProgress(mission.CurrentProgress, mission.TotalProgress, true)
            .SetRewards([.. mission.GetRewards()], true);
        // The pair comes as show, then interactable, the reverse of the parameters of
        // OnClaimButtonState. For a mission with a follow action, an unfinished goal shows only
        // the follow button, a reached goal shows a live claim button, and a claimed one shows a
        // dead claim button.
        var (showClaim, claimable) = MissionLook.ClaimButton(mission);
        OnClaimButtonState(claimable, showClaim).OnFollowButtonState(true, MissionLook.FollowButton(mission));
        // The key follows Finished alone, so a goal that is reached but not yet claimed still
        // reads as a claim.
        claimText?.SetKey(MissionLook.ClaimLabel(mission));
        notiGraphic.SetState(mission.Claimable());
    }

    public SimpleMissionDisplayer SetIcon(Sprite? sprite, bool show)
    {
        if (iconImage is null)
            return this;
        iconImage.Enabled = show;
        // The icon keeps the size of its place in the row, which fits every icon of the missions' drawing.
        if (show)
            iconImage.overrideSprite = sprite;
        return this;
    }

    public SimpleMissionDisplayer SetName(Phrase text, bool show)
    {
        nameText.Present(text, show);
        return this;
    }

    public SimpleMissionDisplayer SetDescription(Phrase text, bool show)
    {
        descriptionText.Present(text, show);
        return this;
    }

    public SimpleMissionDisplayer SetProgress(int current, int total, bool show)
    {
        // The total is used as a divisor in DrawProgress, so the empty row's 0 of 0 must not get
        // past the show test.
        if (progressBar is not null && show)
            MissionLook.DrawProgress(progressBar, current, total);
        return this;
    }

    public SimpleMissionDisplayer SetRewards(ItemStack[]? stacks, bool show)
    {
        if (rewardDisplayer is null)
            return this;
        rewardDisplayer.Object.Active = show;
        // The capacity follows the number of stacks, so the display is sized to this mission's
        // rewards; a null array leaves the items as they were.
        if (show && stacks is not null)
            rewardDisplayer.SetItems(stacks).SetCapacity(stacks.Length).Show();
        return this;
    }

    public SimpleMissionDisplayer OnClaimButtonState(bool interactable, bool show)
    {
        clamButton.Present(interactable, show);
        return this;
    }

    public SimpleMissionDisplayer OnFollowButtonState(bool interactable, bool show)
    {
        followButton.Present(interactable, show);
        return this;
    }

    public SimpleMissionDisplayer SetBackground(Sprite? sprite, bool show)
    {
        if (backgroundImage is null)
            return this;
        backgroundImage.Enabled = show;
        // The sprite is replaced only while the image is shown; hiding it keeps the last one.
        if (show)
            backgroundImage.overrideSprite = sprite;
        return this;
    }

    protected override void OnStarted()
    {
        // The listeners call virtual methods, so a subclass can change what a press does without
        // registering again.
        clamButton?.AddListener(OnClaimButtonClicked);
        followButton?.AddListener(OnFollowButtonClicked);
    }

    protected virtual void OnClaimButtonClicked() => onClaim?.Invoke(this);

    protected virtual void OnFollowButtonClicked() => Mission?.Follow();
}
