/*
 * Closes a lost match: OnShow starts the music, has GameOver record and report the loss, and may
 * then offer the starter ship's pack. The upgrade button leaves through
 * MatchExit.AfterInterstitial, loads the home scene and switches to its hangar tab. Whether an
 * advert was shown decides which callback runs there, and so whether a gift is drawn.
 */
using Vantorel.Frontend.Checks;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Hud.Results;
using Vantorel.Match;
using Vantorel.Popups.Packs;
using Vantorel.UI.Tabs;

namespace Vantorel.Hud.Defeats;

/// <summary>
/// The end of a lost match. Besides what every result shows, it counts the loss against the level, and offers a way
/// to the hangar to make the ship strong enough for another try.
/// </summary>
public sealed class GameOverPopup : ResultPopup
{
    private const int StarterPackLevelIndex = 4;

    public ButtonBase? upgradeButton;
    public string nameFrame = "lose";

    public override bool IsWin => false;

    public override string GetCurrentNameFrame() => nameFrame;

    /// <summary>Counts the loss for the level's difficulty, and reports the end of the run.</summary>
    public static void GameOver(Game game)
    {
        var duration = (int)game.DurationGamePlay;
        // The ship's index counts from 0 and the report from 1, so index 2 is sent as 3; without a
        // player, ship 1 is sent.
        var mainShip = (game.Player?.GetLongestUseShipIndex(out _) ?? 0) + 1;
        // Other modes, and a campaign without a current level, record nothing here.
        switch (game.CurrentModePlay)
        {
            case ModePlay.BossBattle:
                GameTracking.TrackBossFinish("failed", duration, mainShip);
                break;
            case ModePlay.Endless:
                GameTracking.TrackEndlessFinish(duration, mainShip);
                break;
            case ModePlay.Campaign when game.CurrentLevelCampaign is { } level:
                // Until the first win, the losses count the attempts that it takes.
                var difficulty = level.GetDifficult(game.DifficultMode);
                if (!difficulty.hasWin)
                    difficulty.firstWinCount++;
                // Unlike firstWinCount, this keeps counting after the first win; a campaign win
                // sets it back to 0.
                level.TimeConsecutiveLose++;
                GameTracking.TrackCampaignFinish("failed", difficulty.firstWinCount, duration, mainShip);
                break;
        }
    }

    public void CheckShowPackStarter()
    {
        if (PrefData.ModePlay != ModePlay.Campaign || Match?.GetLevelIndex != StarterPackLevelIndex)
            return;

        var queue = GameResource.FakeShopQueueData;
        // Only the queue's current pack counts, so the starter ship's pack is not offered while
        // another one holds that place.
        if (queue.IsEmpty || queue.CurrentPack is not { Id: GameConstant.StartShip06PackId, Showable: true })
            return;

        // Read before the popup opens, while the frame that the player comes from is still on top.
        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        PopupHUD.Instance.Show<StartShipPackPopup>().ReportShownFrom(previous);
        CheckSalePack.NoteOffered();
    }

    public void OnUpgradeButtonClicked()
    {
        GameTracking.TrackingButtonPress("btn_upgrade", this);
        PopupHUD.Optional?.HideAll();
        MatchExit.AfterInterstitial(shown =>
        {
            Match?.GoOutSeasonGamePlay();
            // Set before the load, so that the home scene does not start at a paused or slowed
            // pace.
            Time.Scale = 1;
            SceneLoader.Instance.LoadSceneAsyn(
                SceneDefined.ByIndex.Home,
                onFadeOut: shown ? OpenUpgradeShip : OpenUpgradeShipFail
            );
        });
    }

    public void OpenUpgradeShip() => OpenHangar(MatchExit.DrawInterstitialGift);

    public void OpenUpgradeShipFail() => OpenHangar(null);

    protected override void OnStarted()
    {
        base.OnStarted();
        upgradeButton?.AddListener(OnUpgradeButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        SoundManager.Optional?.PlayBackgroundLose();
        if (Match is { } game)
            GameOver(game);
        CheckShowPackStarter();
        KeepWhatWasGranted();
    }

    private void OpenHangar(Func<GetRewardPopup?>? gift)
    {
        HeadHUD.ShowBar();
        var home = HomeHUD.Optional?.GetFrame<HomePanel>();
        // Without the home panel or its tabs, the work ends with the bar shown, and no gift is
        // drawn.
        if (home?.Object.GetInChildren<FrameTabController>(includeInactive: true) is not { } tabs)
            return;

        // Both steps wait for the tab switch to call back, so that the report goes to the frame on
        // top by then, and the gift comes after it.
        tabs.ForceSwitchTab(
            HomePanel.HangarTab,
            () =>
            {
                GameInfor.GetOnTopFrame()?.ReportShownFrom(nameFrame);
                gift?.Invoke();
            }
        );
    }
}
