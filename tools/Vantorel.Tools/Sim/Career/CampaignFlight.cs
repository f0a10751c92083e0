using Vantorel.Characters.Players;
using Vantorel.Core.Events;
using Vantorel.Core.Loading;
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.Hud.Results;
using Vantorel.Hud.Revives;
using Vantorel.Hud.Skills;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Popups;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim.Career;

/// <summary>How one campaign match of a career went.</summary>
/// <param name="Stalled">Whether the match stopped because a wave never ended, as one does when nothing is shot down.</param>
/// <param name="HitBy">What was nearest the ship when it was last hit, for tuning the level that it lost.</param>
internal readonly record struct Flight(
    bool Won,
    float Seconds,
    int Coins,
    string? Trouble,
    int Waves = 0,
    bool Stalled = false,
    string? HitBy = null
);

/// <summary>
/// Flies one campaign level as a player starts it from the map: pays its energy, moving the clock on while there is too
/// little, flies vulnerable, turns down the revive and takes what the result popup pays.
/// </summary>
internal sealed class CampaignFlight(GameRun run, Autopilot autopilot)
{
    private const float SceneSeconds = 30;
    private const float WaveSeconds = 180;
    private const float ResultSeconds = 30;
    private int flights;

    /// <summary>The hours by which the clock was moved on to refill the energy.</summary>
    public double ClockHours { get; private set; }

    public Flight Fly(int level, bool steered)
    {
        if (GoHome() is { } away)
            return new(false, 0, 0, away);
        if (Refill(level) is { } empty)
            return new(false, 0, 0, empty);

        var coinsBefore = GameResource.PlayerInventory.GetItem(ItemIds.Coin).Amount;
        var previous = Game.Optional;
        if (!StartCost.TryPay(GameResource.GetLevelResource(level - 1)?.SpendStart ?? ItemStack.Empty))
            return new(false, 0, 0, "the energy did not pay for the start");
        PrefData.ModePlay = ModePlay.Campaign;
        PrefData.DifficultMode = DifficultMode.Medium;
        PrefData.CurrentLevelCampain = level - 1;
        PrefData.CurrentWaveCampaign = 0;
        HeadHUD.Instance.HideAll();
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
        if (!run.WaitUntil(() => Game.Optional is { } fresh && fresh != previous && fresh.Exists(), SceneSeconds))
            return new(false, 0, 0, "the play scene did not load");

        var game = Game.Instance;
        var waves = 0;
        var witness = new HitWitness();
        void CountWave(EventKey.WaveCompleted _) => waves++;
        void NoteHit() => witness.NoteHit();
        EventDispatcher.Instance.AddListener<EventKey.WaveCompleted>(CountWave);
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerLifeTimeChanged, NoteHit);
        try
        {
            PlayerBase.immortal = false;
            autopilot.Reckless = false;
            if (steered)
            {
                // Every match is flown with habits of its own, so that a try is not the last one over again.
                autopilot.Vary(run.Options.Seed * 100_003 + ++flights);
                autopilot.Engage();
            }

            var started = Time.Now;
            var lastWave = (count: -1, at: started, frame: 0);
            for (var frame = 0; !game.IsState(GameState.Win) && !game.IsState(GameState.Lose); frame++)
            {
                witness.Watch(game);
                if (!MatchPopups.Answer(run))
                    run.Step();
                if (waves != lastWave.count)
                    lastWave = (waves, Time.Now, frame);
                else if (frame - lastWave.frame > WaveSeconds / Time.FrameSeconds * 2)
                    return new(false, Time.Now - started, 0, $"the match stood still in wave {waves}; {Covering()}");
                else if (Time.Now - lastWave.at > WaveSeconds)
                    return new(
                        false,
                        Time.Now - started,
                        0,
                        $"wave {waves + 1} did not end within {WaveSeconds} s; {SimTool.Stragglers(game)}",
                        waves,
                        Stalled: true
                    );
                if (!game.Exists())
                    return new(false, Time.Now - started, 0, "the match was left before it ended");
            }

            var won = game.IsState(GameState.Win);
            var seconds = Time.Now - started;
            autopilot.Disengage();
            if (TakeResult() is { } trouble)
                return new(won, seconds, 0, trouble);
            var coins = GameResource.PlayerInventory.GetItem(ItemIds.Coin).Amount - coinsBefore;
            return new(won, seconds, coins, null, waves, HitBy: witness.Last);
        }
        finally
        {
            autopilot.Disengage();
            autopilot.Vary(0);
            EventDispatcher.Instance.RemoveListener<EventKey.WaveCompleted>(CountWave);
            EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerLifeTimeChanged, NoteHit);
        }
    }

    /// <summary>
    /// Back on the home screen, through the loader as the other sweeps go, once the result popup has paid.
    /// </summary>
    public string? GoHome()
    {
        var previous = Game.Optional;
        if (previous is null)
            return null;

        Time.Scale = 1;
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home);
        return run.WaitUntil(
            () => !previous.Exists() && !SceneLoader.Instance.IsLoading && HeadHUD.Optional is not null,
            SceneSeconds
        )
            ? null
            : "the home screen did not come back";
    }

    /// <summary>
    /// Leaves the game minimised while the clock moves on by what the missing energy takes to come back, as a player
    /// who waits for it would, until the start can be paid.
    /// </summary>
    private string? Refill(int level)
    {
        var cost = GameResource.GetLevelResource(level - 1)?.SpendStart ?? ItemStack.Empty;
        var step = TimeSpan.FromSeconds(GameResource.EnergyData.GetEnergySecond);
        for (var tries = 0; !StartCost.IsHeld(cost); tries++)
        {
            if (tries > 3)
                return "the energy did not come back as the clock moved on";
            var missing = cost.amount - GameResource.PlayerInventory.GetItem(cost.Id).Amount;
            var span = step * Math.Max(1, missing);
            World.NotifyPaused(true);
            run.Calendar.Advance(span);
            World.NotifyPaused(false);
            ClockHours += span.TotalHours;
            run.Wait(0.5f);
        }

        return null;
    }

    /// <summary>What is open over the match, for a report of one that stands still.</summary>
    private static string Covering() =>
        $"state {Game.Instance.GameState}, time scale {Time.Scale}, popups: {string.Join(", ", Canvases.InOrder.Select(canvas => canvas.Object.Name))} top {PopupHUD.Optional?.GetFrameOnTop()?.GetType().Name ?? "none"}";

    /// <summary>Turns down each revive, and waits for the result popup, which pays as it opens.</summary>
    private string? TakeResult()
    {
        var popups = PopupHUD.Instance;
        for (var frames = ResultSeconds / Time.FrameSeconds; frames > 0; frames--)
        {
            if (popups.GetActiveFrame<ResultPopup>() is not null)
            {
                run.Step();
                return null;
            }

            if (popups.GetFrameOnTop() is RevivePopup { Showed: true })
                run.PressBack();
            else
                run.Step();
        }

        return "no result popup came";
    }
}
