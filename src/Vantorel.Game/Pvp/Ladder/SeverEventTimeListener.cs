using Vantorel.Services.Cloud;

namespace Vantorel.Pvp.Ladder;

/// <summary>
/// Asks the server when the season ends, counts down to it, and moves the player into the next season once the
/// server has begun one: last season's points are kept aside, and points, streak and counters start again.
/// </summary>
public sealed class SeverEventTimeListener : SingletonBindAlive<SeverEventTimeListener>
{
    /// <summary>One of its own is made if none is set.</summary>
    public Timer? timer;

    public bool IsRunning { get; private set; }

    /// <summary>Battles move no points meanwhile.</summary>
    public bool IsSeasonFinished { get; private set; }

    public bool NewSeasonReady { get; private set; }

    public GameCenter.EventTime EventTime { get; private set; }

    /// <summary>Whether the running season is over, also where no listener is placed.</summary>
    public static bool SeasonFinished => Optional?.IsSeasonFinished ?? false;

    public void Connect() => GameCenter.Instance.GetSeverEventTime(OnEventTime, null);

    public void NextSeason()
    {
        if (!IsSeasonFinished || !NewSeasonReady)
            return;

        PrefSaver.instance.SeasonEndTime = EventTime.End;
        GameResource.SeasonData.SetSeason(GameResource.SeasonData.CurrentSeason + 1);
        PrefSaver.SetPreviousRankPoint(PrefSaver.UserPvpData.rp);
        PrefSaver.SetRankPoint(0);
        PrefSaver.SetWinSteak(0);
        PrefSaver.SetMatchCount(0);
        PrefSaver.SetMatchWin(0);
        PvPCenter.Instance.UpdatePlayerInfomation();
        if (PvPManager.HasInstance)
            PvPManager.Instance.LocalPlayer?.UpdatePvpData(PrefSaver.UserPvpData);
        IsSeasonFinished = NewSeasonReady = false;
    }

    protected override void OnStarted()
    {
        IsRunning = IsSeasonFinished = NewSeasonReady = false;
        Connect();
    }

    private void OnEventTime(GameCenter.EventTime time)
    {
        var saver = PrefSaver.instance;
        if (saver.SeasonEndTime == default)
            saver.SeasonEndTime = time.End;

        if (time.End > saver.SeasonEndTime)
            (EventTime, IsSeasonFinished, NewSeasonReady) = (time, true, true);
        else if (time.Now <= time.End)
            StartCountdown(time.End - time.Now);
        else
            (EventTime, IsSeasonFinished, NewSeasonReady) = (time, true, false);
    }

    private void StartCountdown(TimeSpan left)
    {
        IsRunning = true;
        (timer ??= Object.GetOrAdd<Timer>()).Countdown(
            left,
            remaining => EventDispatcher.Instance.Dispatch(new EventKey.OnSeasonTimeChanged(remaining)),
            Connect,
            ignoreTimescale: true
        );
    }
}
