/*
 * Draws the starting skills, spins a reel for each, flies the icons to the skill bar and then
 * spins once more for an advert skill. ChooseRandomSkills runs the whole sequence, while
 * ChooseAdSkill enters at OfferAdSkill. Both fill randomScrollSkills first, because Spin rolls
 * those icons past. The steps are chained by reel callbacks and real-time routines, with user
 * input ignored until the offer's buttons appear. Refusal, a missing advert and a finished reward
 * lead to EndChooseSkill, which restores input and resumes the match.
 */
using Vantorel.Data.Skills;
using Vantorel.Hud.Pausing;
using Vantorel.Match;

namespace Vantorel.Hud.Skills;

/// <summary>
/// The roulette that fills the skill bar, and offers one more skill for an advert. It is opened over a paused match, so
/// it runs in real time, and it resumes the match when it ends.
/// </summary>
public sealed class ChooseSkillPopup : BasePopup
{
    private const int StripLength = 13;
    private const float BackdropFadeSeconds = 0.3f;

    public required ChooseSkillCollectionDisplayer chooseSkillCollection;
    public required ButtonBase btnAds;
    public required ButtonBase btnNo;
    public required Image imgBlockBG;
    public float delayMoveSkills;
    public float delayEquipSkills;
    public float delayEquipAdSkill;
    public float delayShowNo;

    private SkillData? adSkill;
    private List<SkillData> randomScrollSkills = [];

    private static SkillHud SkillHud => IngameHUD.Instance.GetFrame<CombatPanel>().SkillHud;

    /// <summary>The draw at the start of a match.</summary>
    public void ChooseRandomSkills()
    {
        randomScrollSkills = GameResource.SkillDatas.GetIconScroll(StripLength);
        var chosenSkills = GameResource.SkillDatas.GetChooseSkills();
        if (chosenSkills is null)
        {
            // With nothing to draw, the advert offer is skipped too and the match resumes straight
            // away.
            EndChooseSkill();
            return;
        }

        HUDManager.IgnoreUserInput(true);
        imgBlockBG.Object.Active = true;
        imgBlockBG.Alpha = 1;
        Spin(chosenSkills, "Skill/txt_random_active_skill", () => StartRoutine(HandOverAndOffer()));
        // Creates the hidden buttons that FlyToBar looks up by skill. This must be done before the
        // reels stop, since the lookup result is used without a null check.
        SkillHud.SetChoosenSkills(chosenSkills);
    }

    /// <summary>The offer alone. Without an advert or a skill to offer, the popup ends at once.</summary>
    public void ChooseAdSkill()
    {
        randomScrollSkills = GameResource.SkillDatas.GetIconScroll(StripLength);
        OfferAdSkill();
    }

    public void OnAdsButtonClicked()
    {
        // Also cancels the delayed "no" button, which would otherwise appear while the advert
        // plays.
        HideButtons();
        // Checked again at the press, because the check in OfferAdSkill was made before the spin.
        if (AdsTracking.Instance.HasRewardVideo())
            AdsTracking.Instance.ShowRewardVideo(OnAdvertWatched, EndChooseSkill);
        else
            EndChooseSkill();
    }

    public void OnNoButtonClicked() => EndChooseSkill();

    public override void OnBackButtonClicked() => EndChooseSkill();

    public void EndChooseSkill()
    {
        // Drops pending steps such as the hand-over or a delayed button, so none of them acts on a
        // popup that has already closed.
        StopAllRoutines();
        HUDManager.IgnoreUserInput(false);
        Hide();
        Game.Instance.Resume();
        DismissPause();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        btnAds.AddListener(OnAdsButtonClicked);
        btnNo.AddListener(OnNoButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        HideButtons();
        chooseSkillCollection.ShowAll([]);
    }

    /// <summary>Coming back to the game from an advert may have opened the pause popup.</summary>
    private static void DismissPause() => PopupHUD.Optional?.GetFrameOnTop<PausePopup>()?.Hide(instant: true);

    // The offer that follows the draw spins the same strip.
    private void OfferAdSkill()
    {
        // Kept in a field because OnAdvertWatched grants this same skill much later. The advert is
        // checked first, so no skill is drawn when none can be shown.
        adSkill = AdsTracking.Instance.HasRewardVideo() ? GameResource.SkillDatas.GetAdSkill(SkillHud.Skills) : null;
        if (adSkill is null)
        {
            EndChooseSkill();
            return;
        }

        HUDManager.IgnoreUserInput(true);
        imgBlockBG.Object.Active = true;
        // Fades in from clear because FlyToBar has switched the backdrop off after the draw; the
        // reel starts only once the fade is complete.
        imgBlockBG.Alpha = 0;
        imgBlockBG
            .TweenFade(1, BackdropFadeSeconds)
            .InRealTime()
            .OnComplete(() => Spin([adSkill], "Skill/txt_watch_video_get_skill", ShowOffer));
    }

    private void Spin(IEnumerable<SkillData> winners, string title, Action onStopped)
    {
        this.SetTitleKey(title);
        chooseSkillCollection.ShowAll(winners);
        foreach (var reel in chooseSkillCollection.GetShownDisplayers())
        {
            reel.SetIconSkillCollection(randomScrollSkills);
            reel.StartScroll();
        }

        // Only the first reel reports, so onStopped runs once however many reels spin: three
        // winners still cause one hand-over. It is registered after ShowAll because showing a reel
        // clears its listener.
        chooseSkillCollection.GetDisplayer(0)!.AddListenerShowComplete(onStopped);
    }

    private IEnumerable<Wait> HandOverAndOffer()
    {
        // Real seconds, since the match is paused. The first wait leaves the won skills on view,
        // the second gives the icons time to fly before the offer takes over the reels.
        yield return Wait.RealSeconds(delayMoveSkills);
        FlyToBar();
        yield return Wait.RealSeconds(delayEquipSkills);
        OfferAdSkill();
    }

    private void FlyToBar()
    {
        imgBlockBG.Object.Active = false;
        foreach (var reel in chooseSkillCollection.GetShownDisplayers())
            reel.StartMove(SkillHud.GetSelectSkillDisplayer(reel.Model)!);
    }

    private void ShowOffer()
    {
        btnAds.Present(interactable: true);
        // Refusing becomes possible only delayShowNo seconds after the advert button, though input
        // returns at once and the back button already ends the popup.
        this.StartRoutineDelay(delayShowNo, () => btnNo.Present(interactable: true), ignoreTimeScale: true);
        HUDManager.IgnoreUserInput(false);
    }

    private void HideButtons()
    {
        StopAllRoutines();
        btnAds.Object.Active = btnNo.Object.Active = false;
    }

    private void OnAdvertWatched()
    {
        // Adds the button before FlyToBar needs it as a target, and keeps it hidden until the icon
        // lands.
        SkillHud.AddSkill(adSkill!, enable: false);
        FlyToBar();
        this.StartRoutineDelay(delayEquipAdSkill, EndChooseSkill, ignoreTimeScale: true);
        GameTracking.TrackingVideoRewardButtonEvent("videoreward_freeskill", "Free Skill");
        DismissPause();
    }
}
