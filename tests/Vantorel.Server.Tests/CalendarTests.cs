using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests;

public class CalendarTests : ServerTest
{
    private const int OrvexConquer = 1;
    private const int DozezedOrezi = 3;

    private Player Guest => new(Server.Address, key: null);

    [Fact]
    public async Task An_event_is_told_in_the_form_that_games_read()
    {
        var states = await Guest.PostAsync(ApiPaths.EventState);

        Assert.Equal(
            """{"event_id":1,"active":true,"game_version":"","event_version":41,"start_time":"25/01/2027","finish_time":"08/02/2027","current_time":"25/01/2027 12:00:00","event_data":"","next_start_time":"22/02/2027"}""",
            states[0]!.ToJsonString()
        );
    }

    [Fact]
    public async Task Every_event_comes_round_within_four_weeks_and_takes_a_new_version_only_then()
    {
        List<JsonArray> days = [];
        for (var day = 0; day < 60; day++, Calendar.Advance(TimeSpan.FromDays(1)))
            days.Add((await Guest.PostAsync(ApiPaths.EventState)).AsArray());

        foreach (var day in days)
        {
            Assert.Equal(Enumerable.Range(1, 9), day.Select(state => (int)state!["event_id"]!));
            Assert.True(IsActive(day[OrvexConquer - 1]) || IsActive(day[DozezedOrezi - 1]));
            Assert.All(
                day,
                state => Assert.Equal(Time(state, "current_time") < Time(state, "finish_time"), IsActive(state))
            );
        }

        for (var index = 0; index < 9; index++)
        {
            var states = days.Select(day => day[index]).ToList();
            Assert.All(Enumerable.Range(0, 32), first => Assert.Contains(states.Slice(first, 28), IsActive));
            foreach (var (before, after) in states.Zip(states.Skip(1)))
            {
                var starts = !IsActive(before) && IsActive(after);
                Assert.Equal((int)before!["event_version"]! + (starts ? 1 : 0), (int)after!["event_version"]!);
            }
        }
    }

    [Fact]
    public async Task An_event_that_is_switched_off_or_yet_to_begin_stays_listed_with_a_version()
    {
        Settings["Events:OrvexConquer:Enabled"] = "false";
        Settings["Events:ZoverUzed:FirstDay"] = "2030-01-01";
        await RestartAsync();

        var states = (await Guest.PostAsync(ApiPaths.EventState)).AsArray();

        Assert.Equal(
            [(false, 41, null), (false, 1, "01/01/2030")],
            states
                .Take(2)
                .Select(state => (IsActive(state), (int)state!["event_version"]!, (string?)state["next_start_time"]))
        );
    }

    [Fact]
    public async Task The_end_of_a_season_stands_still_until_it_is_reached()
    {
        const long End = 1_803_254_400; // 22 February 2027, 00:00 UTC
        async Task<(long, long)> AskAsync(TimeSpan later)
        {
            Calendar.Advance(later);
            var time = await Guest.DataAsync(ApiPaths.EventTime);
            return ((long)time["now"]!, (long)time["end"]!);
        }

        Assert.Equal((End - 2_376_000, End), await AskAsync(TimeSpan.Zero));
        Assert.Equal((End - 1, End), await AskAsync(TimeSpan.FromSeconds(2_375_999)));
        Assert.Equal((End, End + 28 * 86_400), await AskAsync(TimeSpan.FromSeconds(1)));
    }

    private static bool IsActive(JsonNode? state) => (bool)state!["active"]!;

    private static DateTime Time(JsonNode? state, string key) =>
        DateTime.ParseExact((string)state![key]!, ["dd/MM/yyyy", "dd/MM/yyyy HH:mm:ss"], CultureInfo.InvariantCulture);
}
