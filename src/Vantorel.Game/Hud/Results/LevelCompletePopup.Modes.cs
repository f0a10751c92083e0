/*
 * Sets the win popup's buttons by mode and reports the finished run. OnShow calls GameWin first
 * and CheckTutorial later, so during a tutorial session the latter's choice of buttons replaces
 * the mode's. A campaign win with a special reward due pays it at once and puts its opening button
 * forward; pressing that calls SetCampaignWayOn, which brings back the bonus, home and replay
 * buttons, and the next button.
 */
using Vantorel.Core.Managers;
using Vantorel.Data.Modes;
using Vantorel.Match;

namespace Vantorel.Hud.Results;

/// <summary>
/// How a win sets the buttons in each mode: the campaign's special reward and the way on, the endless and boss modes'
/// next step, the tutorial's end.
/// </summary>
public partial class LevelCompletePopup
{
    /// <summary>
    /// With 10 levels, index 9 is the last, as 9 + 1 reaches the count; an index beyond it counts
    /// as last too.
    /// </summary>
    private static bool IsLastCampaignLevel(int index) => index + 1 >= GameResource.LevelCollection.levels.Count;

    private static int MainShip(Game game) => (game.Player?.GetLongestUseShipIndex(out _) ?? 0) + 1;

    /// <summary>
    /// Without a PlayListener the multiple is the default, 2.
    /// </summary>
    private static int DrawMultiple() => PlayListener.Optional?.GetBonusMuliple() ?? DefaultBonusMultiple;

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
                // Going on needs a stage index below the maximum: with a MaxStage of 50, index 49
                // may go on and 50 may not.
                SetNextButtonClicked(game.CurrentStageEndlessIndex_Real < GameResource.EndlessModeData.MaxStage);
                SetHomeButtonClicked(true).SetReplayButtonClicked(true);
                break;
            case ModePlay.BossBattle:
                GameTracking.TrackBossFinish("completed", duration, MainShip(game));
                SetBonusRewardButtonState(true, true, DefaultBonusMultiple).SetSelectSpecialRewardState(false, false);
                SetNextButtonClicked(true);
                SetHomeButtonClicked(true).SetReplayButtonClicked(true);
                break;
            // These modes settle only the bonus and special reward buttons; next, home and replay
            // are left as they were.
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
        // Cleared first, so that a popup shown again does not offer the reward of an earlier win.
        SpecialReward = null;
        if (game.CurrentLevelCampaign is not { } level)
            return;

        // The flag goes up with the payment, so that leaving without opening it cannot pay it again.
        var isDue = !level.SpecialReward.IsEmpty && !level.CollectedSpecialReward;
        if (isDue)
        {
            // A new stack, so that later changes to the amount held here do not reach the level's
            // own data.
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

        // Ends the run of losses that GameOverPopup.GameOver counts.
        level.TimeConsecutiveLose = 0;
        EventDispatcher.Instance.Dispatch(EventKey.OnStarCollected);
        // GameOver raises this count only until the level's difficulty has a win, so replays after
        // that report the same number.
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

    /// <summary>
    /// Outside a tutorial session this only hides homeTutorialButton and keeps the buttons that
    /// GameWin set.
    /// </summary>
    private void CheckTutorial()
    {
        var inTutorial = SeasonGameData.Instance.isInTutorial;
        homeTutorialButton?.Object.Active = inTutorial && !PrefData.IsCompleteTutorial;
        if (!inTutorial)
            return;

        if (PrefData.IsCompleteTutorial)
        {
            // With the tutorial already complete, home can be pressed in every mode, but next and
            // replay cannot in these two.
            var canGoOn = PrefData.ModePlay is not (ModePlay.OrvexConquer or ModePlay.ZoverUzed);
            SetNextButtonClicked(canGoOn).SetHomeButtonClicked(true);
            SetReplayButtonClicked(canGoOn);
            return;
        }

        // Hides the usual ways on, which leaves homeTutorialButton, set above before the
        // tutorial's end is recorded.
        SetNextButtonClicked(false, false).SetHomeButtonClicked(false, false);
        SetReplayButtonClicked(false, false);
        TutorialEnd.Record();
    }
}
