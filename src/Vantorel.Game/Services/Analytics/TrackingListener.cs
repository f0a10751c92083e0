/*
 * Turns game events into analytics calls. A level start resets both clocks and runs the level
 * clock, drone changes run or pause the drone clock, and a level completion stops both. Only a
 * conquer completion is then reported, with both times and the number of earlier attempts, which
 * is counted in stored preferences. Starts of live events are reported on their own and touch
 * neither clock.
 */
using Vantorel.Characters.Drones;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Missions.LiveEvents;
using Vantorel.Platform;

namespace Vantorel.Services.Analytics;

/// <summary>Times matches and the use of drones, and reports the starts of live events and the wins of the conquer mode.</summary>
public sealed class TrackingListener : SingletonFreeAlive<TrackingListener>
{
    private const string PlayCountKey = "playCountOrvexConquer";

    private readonly Stopwatch levelStopWatch = new();
    private readonly Stopwatch droneStopWatch = new();

    protected override void OnCreated()
    {
        this.RegisterListener<EventKey.DroneChange>(OnDroneChanged, untilDisable: false);
        this.RegisterListener<EventKey.LevelStarted>(OnLevelStarted, untilDisable: false);
        this.RegisterListener<EventKey.LevelCompleted>(OnLevelCompleted, untilDisable: false);
        this.RegisterListener<EventKey.EventStateChange>(OnEventStateChange, untilDisable: false);
    }

    private static void OnEventStateChange(EventKey.EventStateChange change)
    {
        if (change.State != EventKey.EventStateChange.EventState.Start)
            return;

        var state = change.Data.EventState;
        var totalLevel = change.Data is OrvexConquerEvent conquer ? conquer.TotalLevel : 0;
        GameTracking.TrackingEventStart(change.Data.EventName, state.FinishTime - state.StartTime, totalLevel);
    }

    private void OnLevelStarted(EventKey.LevelStarted started)
    {
        // The drone clock is only reset here; it runs again from the next DroneChange.
        droneStopWatch.Reset();
        levelStopWatch.Reset();
        levelStopWatch.Run(true);
        if (started.Mode == ModePlay.OrvexConquer)
            StoredPreferences.SetInt(PlayCountKey, StoredPreferences.GetInt(PlayCountKey, 0) + 1);
    }

    // The drone clock runs while at least one drone flies beside the ship.
    private void OnDroneChanged() => droneStopWatch.Run(DroneBase.CurrentDrones.Count > 0);

    private void OnLevelCompleted(EventKey.LevelCompleted completed)
    {
        levelStopWatch.Run(false);
        droneStopWatch.Run(false);
        if (completed.Mode != ModePlay.OrvexConquer)
            return;

        // The start of this attempt was counted too, so it is taken off: after three starts the
        // stored 3 reports 2 earlier attempts. A missing key reads as 1 and reports 0.
        var earlierAttempts = StoredPreferences.GetInt(PlayCountKey, 1) - 1;
        // The win ends the series, so the next conquer start stores 1 again.
        StoredPreferences.DeleteKey(PlayCountKey);

        var conquer = GameResource.GameEventData.GetEventData<OrvexConquerEvent>();
        var state = conquer?.EventState ?? default;
        GameTracking.TrackingCompleteEventLevel(
            eventType: conquer?.EventName ?? nameof(ModePlay.OrvexConquer),
            level: SeasonGameData.Instance.SettingData.level,
            wave: SeasonGameData.Instance.TotalWave,
            score: conquer?.ModeReward.Amount ?? 0,
            duration: levelStopWatch.Elapsed,
            mainShip: Game.Optional?.Player is { } player ? player.GetLongestUseShipIndex(out _) : 0,
            droneUsage: droneStopWatch.Elapsed,
            status: "Completed",
            firstWinCount: earlierAttempts,
            eventDurationLeft: conquer is null ? TimeSpan.Zero : state.FinishTime - state.CurrentTime
        );
    }

    /// <summary>Counts the game's real time, which a replay reproduces.</summary>
    private sealed class Stopwatch
    {
        private double banked;
        private double? runningSince;

        public TimeSpan Elapsed => TimeSpan.FromSeconds(Math.Round(Seconds, 3));

        /// <summary>
        /// The subtraction binds tighter than the ??, so a stopped clock, whose start is null, adds
        /// 0 to the banked time.
        /// </summary>
        private double Seconds => banked + (Time.RealElapsed - runningSince ?? 0);

        public void Reset() => (banked, runningSince) = (0, null);

        /// <summary>
        /// Both right-hand values are worked out before either field changes, so repeated calls
        /// neither lose nor double time: with 5 banked and running since 10, a call at 12 banks 7
        /// and counts on from 12.
        /// </summary>
        public void Run(bool running) => (banked, runningSince) = (Seconds, running ? Time.RealElapsed : null);
    }
}
