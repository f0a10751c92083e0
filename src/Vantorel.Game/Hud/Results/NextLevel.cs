using Vantorel.Frontend.Modes;
using Vantorel.Hud.Starts;
using Vantorel.Match;

namespace Vantorel.Hud.Results;

/// <summary>Where the next button of a won match leads: the next campaign level or endless stage, or the mode panel.</summary>
public static class NextLevel
{
    public const int StoryTab = ModePanel.CampaignTab;
    public const int BossTab = ModePanel.BossTab;

    /// <param name="location">The screen that the press was reported on, which a mode that leads nowhere leaves.</param>
    public static void Go(string location)
    {
        if (Game.Optional is not { } game)
            return;

        game.GoOutSeasonGamePlay();
        switch (game.CurrentModePlay)
        {
            case ModePlay.Campaign:
                LevelStart.ShowBar();
                OpenNextLevelCampain(game, TopName());
                break;
            case ModePlay.Endless:
                LevelStart.ShowBar();
                OpenNextStageEndless(TopName());
                break;
            case ModePlay.BossBattle:
                MatchExit.GoToModePanel(TopName(), BossTab);
                break;
            case ModePlay.Drone or ModePlay.Ship:
                MatchExit.GoToModePanel(TopName(), StoryTab);
                break;
            default:
                // A mode that leads nowhere must not leave the player on an empty battlefield.
                MatchExit.GoHome(location);
                break;
        }
    }

    /// <summary>What analytics calls the screen that the player is on once the result has gone.</summary>
    private static string TopName() => GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;

    /// <param name="location">The screen that the start popup is reported to come from.</param>
    private static void OpenNextLevelCampain(Game game, string location)
    {
        var next = PrefData.CurrentLevelCampain + 1;
        LevelStart
            .ShowCampaign(
                IngameHUD.Instance,
                next,
                location,
                start =>
                {
                    Time.Scale = 1;
                    if (!StartCost.TryPay(GameResource.GetLevelResource(next)?.SpendStart ?? ItemStack.Empty))
                        return;
                    PopupHUD.Instance.HideAll();
                    game.Next(Replay.Started(start, GameTracking.TrackCampaignStart));
                },
                Replay.CloseToHome
            )
            .ReportShownFrom(location);
    }

    private static void OpenNextStageEndless(string location)
    {
        var stage = PrefData.CurrentStageEndless;
        LevelStart.ShowEndless(
            IngameHUD.Instance,
            stage,
            location,
            start =>
            {
                Time.Scale = 1;
                if (!StartCost.TryPay(LevelStart.EndlessCost(stage)))
                    return;
                PopupHUD.Instance.HideAll();
                PrefData.ModePlay = ModePlay.Endless;
                PrefData.DifficultMode = DifficultMode.Medium;
                PrefData.CurrentWaveEndless = 0;
                GameResource.EndlessModeData.GenerateEndlessLevel(PrefData.CurrentStageEndless);
                SceneLoader.Instance.LoadSceneAsyn(
                    SceneDefined.ByIndex.GamePlay,
                    onFadeIn: () => IngameHUD.Optional?.GetFrameOnTop()?.ReportShownFrom(location)
                );
            },
            Replay.CloseToHome
        );
    }
}
