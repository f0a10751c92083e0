using Vantorel.Hud.Starts;
using Vantorel.Hud.Wheels;
using Vantorel.Match;
using Vantorel.Services.Offers;
using Vantorel.Shop.Events.Rewards;

namespace Vantorel.Hud.Results;

/// <summary>
/// The end of a won match. On top of the result it reveals a campaign level's special reward, multiplies the run's
/// rewards for an advert, and leads on to the next level.
/// </summary>
public partial class LevelCompletePopup : ResultPopup
{
    public const int DefaultBonusMultiple = 2;
    public const int StarterPackIndex = 4;
    private const float ListPunchScale = 1.5f;
    private const float ListPunchSeconds = 0.25f;

    public ButtonExplorer? nextButton;
    public ButtonBase? homeTutorialButton;
    public Image? imgContentNext;
    public Image? imgContentBoss;
    public ButtonBase? bonusRewardButton;
    public Text? bonusRewardText;
    public ButtonBase? selectSpecialRewardButton;

    /// <summary>Tells, while the special reward waits to be opened, that opening it is the way on.</summary>
    public Text? specialRewardHint;
    public CollectAnimation? collectAnimation;
    public ChapterPackSaleData? chapterPackSaleData;
    public Text? tipText;

    /// <summary>
    /// A won endless stage pays its prize on the endless screen, not here, and a player who goes straight on to the next
    /// stage would not pass that screen: this says where the prize waits.
    /// </summary>
    public Text? stagePrizeText;

    private int bonusRewardMultiple = DefaultBonusMultiple;

    public override bool IsWin => true;

    public int BonusRewardMultiple => bonusRewardMultiple;

    /// <summary>A copy of the special reward, made when it is paid.</summary>
    public ItemStack? SpecialReward { get; private set; }

    /// <summary>Faster players beat more of the others.</summary>
    public static float GetBeatenPercent(int duration) =>
        duration switch
        {
            > 330 => 9.9f,
            > 320 => 11.5f,
            > 310 => 12.9f,
            > 300 => 13.3f,
            > 290 => 15.5f,
            > 280 => 30,
            > 250 => 45.5f,
            > 230 => 80.5f,
            > 210 => 82.5f,
            > 190 => 85,
            > 170 => 90,
            > 120 => 95,
            _ => 99,
        };

    public override string GetCurrentNameFrame() => "win";

    public LevelCompletePopup SetBonusRewardButtonState(bool interactable, bool show, int multiple)
    {
        bonusRewardMultiple = multiple;
        bonusRewardButton.Present(interactable, show);
        if (show)
            bonusRewardText?.text = "x" + multiple.GetGroupedString();
        return this;
    }

    public LevelCompletePopup SetNextButtonClicked(bool interacable, bool show = true)
    {
        nextButton.Present(interacable, show);
        return this;
    }

    public LevelCompletePopup SetSelectSpecialRewardState(bool interactable, bool show = true)
    {
        selectSpecialRewardButton.Present(interactable, show);
        specialRewardHint?.Object.Active = show;
        return this;
    }

    public void OnNextButtonClicked()
    {
        Hide();
        var location = GameTracking.TrackingButtonPress("btn_next", this);
        MatchExit.AfterInterstitial(shown =>
        {
            NextLevel.Go(location);
            if (shown)
                MatchExit.DrawInterstitialGift();
        });
    }

    public void OnHomeTutorialButtonClicked()
    {
        var location = GameTracking.TrackingButtonPress("btn_menu", this);
        Hide();
        MatchExit.GoToModePanel(location, NextLevel.StoryTab);
    }

    public void OnSelectSpecialRewardButtonClicked()
    {
        var location = GameTracking.TrackingButtonPress("btn_open", this);
        SetSelectSpecialRewardState(false, false);
        if (PrefData.ModePlay == ModePlay.Campaign)
            SetCampaignWayOn();

        var popup = Payout.Show(SpecialReward ?? ItemStack.Empty);
        popup
            .OnPreClose(() => GameTracking.TrackingButtonPress(BackButtonName, popup))
            .OnClose(() => RatingOffer.Check(popup.GetCurrentNameFrame()))
            .SetCurrentNameFrame("menuClaimReward")
            .ReportShownFrom(location);
    }

    public void OnDoubleRewardClicked() => AdvertOffer.Press(this, OnBonusWatched);

    protected override void OnStarted()
    {
        base.OnStarted();
        homeTutorialButton?.AddListener(OnHomeTutorialButtonClicked);
        nextButton?.AddListener(OnNextButtonClicked);
        bonusRewardButton?.AddListener(OnDoubleRewardClicked);
        selectSpecialRewardButton?.AddListener(OnSelectSpecialRewardButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        IngameSpinPopup.CheckIngameSpin();
        base.OnShow(onCompleted, instant);
        SetContentNextButton();
        SoundManager.Optional?.PlayBackgroundWin();
        CheckShowPackChapter();
        CheckShowTip();
        CheckStagePrize();
        if (Match is { } game)
            GameWin(game);
        CheckTutorial();
        CheckShowPackStarter();
        if (Match is not null)
            EventRewardNotice.GrantConquerReward();
        KeepWhatWasGranted();
    }

    private void SetContentNextButton()
    {
        var isBoss = PrefData.ModePlay == ModePlay.BossBattle;
        nextButton?.SetTitle(Phrase.Key(isBoss ? "Generic/txt_back" : "Generic/txt_next"));
        imgContentBoss?.Object.Active = isBoss;
        imgContentNext?.Object.Active = !isBoss;
    }

    /// <summary>The stage just won has moved the stage on, so its number is the index of the stage now being played.</summary>
    private void CheckStagePrize()
    {
        var cleared = PrefData.CurrentStageEndlessReal;
        var waits = PrefData.ModePlay == ModePlay.Endless && PrefData.StageEndlessRewardCollect < cleared;
        stagePrizeText.PresentKey("Generic/txt_stage_prize_waits", waits, cleared);
    }

    private void CheckShowTip()
    {
        tipText?.Object.Active = PrefData.ModePlay == ModePlay.Campaign;
        tipText?.Say(Words.Format("Generic/txt_beaten", GetBeatenPercent((int)(Match?.DurationGamePlay ?? 0))));
    }

    private void OnBonusWatched()
    {
        var multiple = bonusRewardMultiple;
        var inventory = GameResource.PlayerInventory;
        for (var extra = 1; extra < multiple; extra++)
            inventory.Add([.. rewards.Select(reward => new ItemStack(reward.id, reward.amount))]);
        foreach (var reward in rewards)
            reward.amount = int.CreateSaturating((long)reward.amount * multiple);

        SetBonusRewardButtonState(false, false, multiple);
        KeepWhatWasGranted();
        if (rewards.Length > 0 && collectAnimation is not null && bonusRewardButton is not null)
        {
            var list = rewardDisplayer.Object;
            // The icons call back one by one, so the list swells once, as the first lands.
            var swelled = false;
            collectAnimation.PlayAnimation(
                rewards[0].amount,
                bonusRewardButton.Object.Position,
                list.Position,
                rewards[0].Icon,
                () =>
                {
                    if (swelled)
                        return;
                    swelled = true;
                    list.TweenScale(ListPunchScale, ListPunchSeconds)
                        .InRealTime()
                        .OnComplete(() =>
                        {
                            SetRewards(rewards, Match?.ClaimedIngameItems, show: true);
                            list.TweenScale(1, ListPunchSeconds).InRealTime();
                        });
                }
            );
        }
        else
        {
            SetRewards(rewards, Match?.ClaimedIngameItems, show: true);
        }

        GameTracking.TrackingVideoRewardButtonEvent("videoreward_winreward", "win_ad");
    }
}
