using System.Globalization;
using System.Text.Json.Nodes;
using Vantorel.Protocol;
using Vantorel.Server.Configuration;
using Vantorel.Server.Http;

namespace Vantorel.Server.Calendar;

/// <summary>Tells games the time, when the PvP season ends and which live events run.</summary>
internal sealed class CalendarApi(ServerSettings settings, TimeProvider clock)
{
    private const string DayFormat = "dd/MM/yyyy";
    private const string TimeFormat = "dd/MM/yyyy HH:mm:ss";

    public void Map(ApiMap api)
    {
        api.Post(ApiPaths.EventTime, SeasonTime);
        api.Post(ApiPaths.EventState, EventStates);
    }

    private Answer SeasonTime(Call call)
    {
        var now = clock.GetUtcNow();
        var nextSeason = settings.Season.StartOf(settings.Season.RoundOn(DayOf(now)) + 1);
        var end = new DateTimeOffset(nextSeason, TimeOnly.MinValue, TimeSpan.Zero);
        return Answer.Data(new JsonObject { ["now"] = now.ToUnixTimeSeconds(), ["end"] = end.ToUnixTimeSeconds() });
    }

    private Answer EventStates(Call call)
    {
        var now = clock.GetUtcNow();
        var states = settings.Events.Values.OrderBy(schedule => schedule.Id).Select(schedule => StateOf(schedule, now));
        return Answer.Json(new JsonArray([.. states]));
    }

    /// <summary>
    /// Between two runs an event shows the one that has ended, so its version rises only as a new one starts; it also
    /// tells when the next run begins, so that a closed event can say so. An event switched off has no next run.
    /// </summary>
    private static JsonObject StateOf(EventSchedule schedule, DateTimeOffset now)
    {
        var today = DayOf(now);
        var round = schedule.RoundOn(today);
        var start = schedule.StartOf(round);
        var finish = start.AddDays(schedule.Days);
        var state = new JsonObject
        {
            ["event_id"] = schedule.Id,
            ["active"] = schedule.Enabled && today >= start && today < finish,
            ["game_version"] = schedule.GameVersion,
            ["event_version"] = round,
            ["start_time"] = start.ToString(DayFormat, CultureInfo.InvariantCulture),
            ["finish_time"] = finish.ToString(DayFormat, CultureInfo.InvariantCulture),
            ["current_time"] = now.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
            ["event_data"] = "",
        };
        if (schedule.Enabled)
        {
            var next = start > today ? start : schedule.StartOf(round + 1);
            state["next_start_time"] = next.ToString(DayFormat, CultureInfo.InvariantCulture);
        }

        return state;
    }

    private static DateOnly DayOf(DateTimeOffset time) => DateOnly.FromDateTime(time.UtcDateTime);
}
