using Vantorel.Core.Managers;
using Vantorel.Data.Modes;
using Vantorel.Data.Packs;
using Vantorel.Frontend.Modes;
using Vantorel.Hud.Starts;
using Vantorel.Hud.Wheels;
using Vantorel.Match;
using Vantorel.Popups.Packs;
using Vantorel.Services.Offers;
using Vantorel.Shop.Events.Rewards;

namespace Vantorel.Hud.Results;

/// <summary>
/// The end of a won match. On top of the result it reveals a campaign level's special reward, multiplies the run's
/// rewards for an advert, and leads on to the next level.
/// </summary>
public class LevelCompletePopup : ResultPopup
{
    public const int DefaultBonusMultiple = 2;
    public const int StarterPackIndex = 4;
    private const int StarterPackId = 371;
    private const float ListPunchScale = 1.5f;
    private const float ListPunchSeconds = 0.25f;

    public ButtonExplorer? nextButton;
    public ButtonBase? homeTutorialButton;
    public Image? imgContentNext;
    public Image? imgContentBoss;
    public ButtonBase? bonusRewardButton;
    public Text? bonusRewardText;
    public ButtonBase? selectSpecialRewardButton;
    public CollectAnimation? collectAnimation;
    public ChapterPackSaleData? chapterPackSaleData;
    public Text? tipText;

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
        if (Match is { } game)
            GameWin(game);
        CheckTutorial();
        CheckShowPackStarter();
        if (Match is not null)
            EventRewardNotice.GrantConquerReward();
    }

    private static bool IsLastCampaignLevel(int index) => index + 1 >= GameResource.LevelCollection.levels.Count;

    private static int MainShip(Game game) => (game.Player?.GetLongestUseShipIndex(out _) ?? 0) + 1;

    private static int DrawMultiple() => PlayListener.Optional?.GetBonusMuliple() ?? DefaultBonusMultiple;

    private void SetContentNextButton()
    {
        var isBoss = PrefData.ModePlay == ModePlay.BossBattle;
        nextButton?.SetTitle(Localization.Transition(isBoss ? "Generic/txt_back" : "Generic/txt_next"));
        imgContentBoss?.Object.Active = isBoss;
        imgContentNext?.Object.Active = !isBoss;
    }

    private void CheckShowTip()
    {
        tipText?.Object.Active = PrefData.ModePlay == ModePlay.Campaign;
        tipText?.text = Words.Format("Generic/txt_beaten", GetBeatenPercent((int)(Match?.DurationGamePlay ?? 0)));
    }

    private void GameWin(Game game)
    {
        var duration = (int)game.DurationGamePlay;
        switch (game.CurrentModePlay)
        {
            case ModePlay.Campaign:
                CampaignWin(game, duration);
                break;
            case ModePlay.Endless:
                GameTracking.TrackEndlessFinish(duration, MainShip(game));
                SetBonusRewardButtonState(true, true, DefaultBonusMultiple).SetSelectSpecialRewardState(false, false);
                SetNextButtonClicked(game.CurrentStageEndlessIndex_Real < GameResource.EndlessModeData.MaxStage);
                SetHomeButtonClicked(true).SetReplayButtonClicked(true);
                break;
            case ModePlay.BossBattle:
                GameTracking.TrackBossFinish("completed", duration, MainShip(game));
                SetBonusRewardButtonState(true, true, DefaultBonusMultiple).SetSelectSpecialRewardState(false, false);
                SetNextButtonClicked(true);
                SetHomeButtonClicked(true).SetReplayButtonClicked(true);
                break;
            case ModePlay.Tutorial or ModePlay.Try or ModePlay.Drone or ModePlay.Ship:
                SetBonusRewardButtonState(false, false, DefaultBonusMultiple).SetSelectSpecialRewardState(false, false);
                break;
            case ModePlay.OrvexConquer:
                SetBonusRewardButtonState(false, false, DefaultBonusMultiple).SetSelectSpecialRewardState(false, false);
                SetNextButtonClicked(false);
                SetReplayButtonClicked(false);
                break;
            case ModePlay.ZoverUzed:
                SetBonusRewardButtonState(true, true, DefaultBonusMultiple).SetSelectSpecialRewardState(false, false);
                SetNextButtonClicked(false);
                SetReplayButtonClicked(false);
                break;
        }
    }

    private void CampaignWin(Game game, int duration)
    {
        SpecialReward = null;
        if (game.CurrentLevelCampaign is not { } level)
            return;

        // The flag goes up with the payment, so that leaving without opening it cannot pay it again.
        var isDue = !level.SpecialReward.IsEmpty && !level.CollectedSpecialReward;
        if (isDue)
        {
            SpecialReward = new(level.SpecialReward.id, level.SpecialReward.amount);
            GameResource.PlayerInventory.Add(SpecialReward);
            level.CollectedSpecialReward = true;
            SetSelectSpecialRewardState(true).SetBonusRewardButtonState(false, false, DefaultBonusMultiple);
            SetNextButtonClicked(false, show: false)
                .SetHomeButtonClicked(false, false)
                .SetReplayButtonClicked(false, false);
        }
        else
        {
            SetSelectSpecialRewardState(false, false);
            SetCampaignWayOn();
        }

        if (IsLastCampaignLevel(game.CurrentLevelCampaignIndex))
            SetNextButtonClicked(false);

        level.TimeConsecutiveLose = 0;
        EventDispatcher.Instance.Dispatch(EventKey.OnStarCollected);
        var firstWins = level.GetDifficult(game.DifficultMode).firstWinCount;
        GameTracking.TrackCampaignFinish("completed", firstWins, duration, MainShip(game));
    }

    /// <summary>The buttons of a campaign win once nothing more is due.</summary>
    private void SetCampaignWayOn()
    {
        SetBonusRewardButtonState(true, true, DrawMultiple());
        SetNextButtonClicked(!IsLastCampaignLevel(PrefData.CurrentLevelCampain));
        SetHomeButtonClicked(true).SetReplayButtonClicked(true);
    }

    private void CheckTutorial()
    {
        var inTutorial = SeasonGameData.Instance.isInTutorial;
        homeTutorialButton?.Object.Active = inTutorial && !PrefData.IsCompleteTutorial;
        if (!inTutorial)
            return;

        if (PrefData.IsCompleteTutorial)
        {
            var canGoOn = PrefData.ModePlay is not (ModePlay.OrvexConquer or ModePlay.ZoverUzed);
            SetNextButtonClicked(canGoOn).SetHomeButtonClicked(true);
            SetReplayButtonClicked(canGoOn);
            return;
        }

        SetNextButtonClicked(false, false).SetHomeButtonClicked(false, false);
        SetReplayButtonClicked(false, false);
        TutorialEnd.Record();
    }

    private void CheckShowPackChapter()
    {
        if (PrefData.ModePlay != ModePlay.Campaign || chapterPackSaleData is null)
            return;

        var unlocked = PrefData.CurrentLevelCampain + 1;
        if (unlocked != PrefData.UnlockLevelCampain)
            return;
        if (chapterPackSaleData.GetSalePackByLevel(unlocked) is not FakeSalePack pack)
            return;

        PrefSaver.instance.ChapterPackId = pack.Id;
        PrefSaver.instance.ChapterPackSaleTime = Clock.Now.AddHours(pack.FakeData.duration);
        pack.Init();
        PopupHUD.Instance.Show<ChapterPackPopup>();
    }

    private void CheckShowPackStarter()
    {
        var prefs = PrefSaver.instance;
        if (prefs.StarterPackLevel == StarterPackIndex || PrefData.ModePlay != ModePlay.Campaign)
            return;
        if (Match?.GetLevelIndex != StarterPackIndex)
            return;

        var queue = GameResource.FakeShopQueueData;
        if (queue.IsEmpty || queue.CurrentPack is not { Id: StarterPackId, Showable: true })
            return;

        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        PopupHUD.Instance.Show<StartShipPackPopup>().ReportShownFrom(previous);

        // Offered once only.
        prefs.StarterPackLevel = StarterPackIndex;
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
