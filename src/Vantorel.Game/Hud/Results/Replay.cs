using Vantorel.Data.Modes;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Hud.Results;

/// <summary>
/// Plays the level of a match again, from the pause menu or a result popup: through its start popup where it has one,
/// or straight away once its cost is paid.
/// </summary>
public static class Replay
{
    public const string ButtonName = "btn_replay";

    /// <param name="from">The popup that the player replays from. It is hidden before a start popup opens.</param>
    /// <param name="location">The screen that the press was reported on.</param>
    public static void Begin(Frame from, string location)
    {
        if (Game.Optional is not { } game)
            return;

        switch (game.CurrentModePlay)
        {
            case ModePlay.BossBattle:
                PayAndReplay(
                    game,
                    game.CurrentModeBossBattle.SpendStart,
                    GameTracking.TrackingButtonPress(ButtonName),
                    GameTracking.TrackBossStart
                );
                return;
            case ModePlay.OrvexConquer:
                if (
                    GameResource
                        .GameEventData.GetEventData<OrvexConquerEvent>()
                        ?.GetLevel(SeasonGameData.Instance.SettingData.level) is
                    { } level
                )
                    PayAndReplay(game, level.Cost, GameTracking.TrackingButtonPress(ButtonName), track: null);
                return;
            case ModePlay.Campaign:
                LeaveFor(from, game);
                ReplayCampaign(game, location);
                return;
            case ModePlay.Endless:
                LeaveFor(from, game);
                ReplayEndless(game, location);
                return;
            case ModePlay.Drone:
                LeaveFor(from, game);
                var drone = IngameHUD.Instance.Show<StartDroneLevelPopup>();
                LeaveHomeUnlessFought(drone, drone.OnFight);
                drone.ShowLevel(
                    GameResource.DroneLevelCollection.GetLevel(SeasonGameData.Instance.SettingData.level),
                    game.DifficultMode
                );
                return;
            case ModePlay.Ship:
                LeaveFor(from, game);
                var ship = IngameHUD.Instance.Show<StartShipLevelPopup>();
                LeaveHomeUnlessFought(ship, ship.OnFight);
                ship.ShowLevel(GameResource.ShipLevelCollection.GetLevel(SeasonGameData.Instance.SettingData.level));
                return;
        }
    }

    /// <summary>Gives up the start popup, and the match behind it.</summary>
    public static void CloseToHome(BasePopup start)
    {
        Time.Scale = 1;
        MatchExit.GoHome(GameTracking.TrackingButtonPress(Frame.BackButtonName, start));
    }

    /// <summary>Reports the start popup that the new match was begun from.</summary>
    public static Action Started(Frame start, Action? track = null) =>
        () =>
        {
            IngameHUD.Optional?.GetFrameOnTop()?.ReportShownFrom(start.GetCurrentNameFrame());
            track?.Invoke();
        };

    /// <summary>The match is reset only once the cost is known to be paid, so that a refusal leaves it as it was.</summary>
    /// <param name="track">Reports the start of the new match, in the modes that count their starts.</param>
    private static void PayAndReplay(Game game, ItemStack cost, string location, Action? track)
    {
        if (!StartCost.IsHeld(cost))
        {
            // The bar comes with the offer and goes with it, as at any level start.
            StartCost.OfferEnergy();
            return;
        }

        game.GoOutSeasonGamePlay();
        StartCost.TryPay(cost);
        PopupHUD.Instance.HideAll();
        game.RePlay(() =>
        {
            IngameHUD.Optional?.GetFrameOnTop()?.ReportShownFrom(location);
            track?.Invoke();
        });
    }

    // Start popups go on the match's own layer, so whatever covered it goes first: the player must see and reach them.
    private static void LeaveFor(Frame from, Game game)
    {
        game.GoOutSeasonGamePlay();
        if (from.Showed)
            from.Hide();
        game.Pause();
        LevelStart.ShowBar();
    }

    private static void ReplayCampaign(Game game, string location)
    {
        var index = PrefData.CurrentLevelCampain;
        LevelStart
            .ShowCampaign(IngameHUD.Instance, index, location, start => StartCampaign(game, start), CloseToHome)
            .ReportShownFrom(location);
    }

    private static void StartCampaign(Game game, StartStoryPopup start)
    {
        Time.Scale = 1;
        var paid = PrefData.IsCompleteTutorial;
        if (paid && !StartCost.TryPay(GameResource.CurrentLevelCampaign?.SpendStart ?? ItemStack.Empty))
            return;
        if (!paid)
            TutorialEnd.Record();

        PopupHUD.Instance.HideAll();
        game.RePlay(Started(start, paid ? GameTracking.TrackCampaignStart : null));
    }

    private static void ReplayEndless(Game game, string location)
    {
        var stage = PrefData.CurrentStageEndless;
        LevelStart
            .ShowEndless(
                IngameHUD.Instance,
                stage,
                location,
                start =>
                {
                    if (!StartCost.TryPay(LevelStart.EndlessCost(stage)))
                        return;
                    PopupHUD.Instance.HideAll();
                    game.RePlay(Started(start, GameTracking.TrackEndlessStart));
                },
                CloseToHome
            )
            .ReportShownFrom(location);
    }

    /// <summary>A side level's start popup that closes without a fight leads home.</summary>
    private static void LeaveHomeUnlessFought(Frame start, Action<Action?> onFight)
    {
        // Only the top bar comes back: this way home reports no screen.
        static void GoHome() => MatchExit.GoHome(EngineHelper.strNull, onLoaded: static () => { });
        onFight(() =>
        {
            start.OnOneTimeHide(null);
            Time.Scale = 1;
        });
        start.OnOneTimeHide(GoHome);
    }
}
