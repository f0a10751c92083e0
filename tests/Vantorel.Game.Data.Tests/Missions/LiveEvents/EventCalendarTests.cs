using Vantorel.Missions.LiveEvents;
using Vantorel.Server;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions.LiveEvents;

/// <summary>The shipped events on the real server's calendar, a day at a time.</summary>
public sealed class EventCalendarTests : DataTest, IAsyncLifetime
{
    /// <summary>The calendar's first day, a Monday, from which its cycles of four weeks are counted.</summary>
    private static readonly DateTime FirstDay = new(2024, 1, 1);

    private const int CycleDays = 28;

    /// <summary>The days of its cycle on which each event runs, as the server ships them.</summary>
    private static readonly Dictionary<int, Func<int, bool>> Runs = new()
    {
        [1] = day => day <= 13, // the Orvex campaign
        [2] = day => day is >= 10 and <= 19, // the candy festival
        [3] = day => day >= 14, // the deep space drift
        [4] = day => day <= 13, // spending rewards
        [5] = day => day is >= 17 and <= 23, // the daily spending streak
        [6] = day => day >= 24, // the purchase bonus
        [7] = day => day % 7 >= 5, // double online gifts, at weekends
        [8] = day => day >= 21, // the holiday shop
        [9] = day => day is >= 3 and <= 9 or >= 17 and <= 23, // the lucky hive
    };

    private GameServer server = null!;
    private EventStateManager? manager;

    private static GameEventData Events => GameResource.GameEventData;

    public async Task InitializeAsync()
    {
        server = await GameServer.StartAsync(
            new() { DatabasePath = Path.Combine(DataFolder, "server.db"), Clock = Calendar }
        );
        Restart(server.Address);
        BeginAsNewPlayer();
        GameResource.QuestData.LoadFromJson("");
        Events.LoadFromJson("");
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public void Through_two_cycles_each_event_runs_on_its_days_and_a_new_cycle_starts_it_afresh()
    {
        // Noon of the first day of a cycle, clear of the midnights on which the days turn.
        Calendar.Advance(TimeSpan.FromDays((CycleDays - (Clock.Now.Date - FirstDay).Days % CycleDays) % CycleDays));
        var versions = new Dictionary<int, List<int>>();

        for (var day = 0; day < 2 * CycleDays; day++)
        {
            AskServer();
            var running = Events.GetEventDatas().Where(each => each.IsActive).Select(each => each.Id).Order();
            var due = Runs.Where(each => each.Value(day % CycleDays)).Select(each => each.Key).Order();
            Assert.True(due.SequenceEqual(running), $"day {day}: ran {string.Join(',', running)}");
            foreach (var each in Events.GetEventDatas().Where(each => each.IsActive))
            {
                var seen = versions.GetValueOrDefault(each.Id) ?? (versions[each.Id] = []);
                if (seen.LastOrDefault() != each.EventState.EventVersion)
                    seen.Add(each.EventState.EventVersion);
            }

            // Cores won in the first cycle's campaign are kept to its end and taken at the start of the next.
            if (day == 5)
                Inventory.Add(new ItemStack(ItemIds.OrvexCore, 90));
            var cores = Inventory.GetItem(ItemIds.OrvexCore).Amount;
            Assert.Equal(day is >= 5 and < CycleDays ? 90 : 0, cores);
            Calendar.Advance(TimeSpan.FromDays(1));
        }

        // Every round of an event, in both cycles, came under the next version.
        Assert.All(
            Runs,
            each =>
            {
                var rounds = Enumerable
                    .Range(0, 2 * CycleDays)
                    .Count(day => each.Value(day % CycleDays) && !(day > 0 && each.Value((day - 1) % CycleDays)));
                var seen = versions[each.Key];
                Assert.Equal(Enumerable.Range(seen[0], rounds), seen);
            }
        );
    }

    /// <summary>Asks for the states as the manager of a new scene does, and waits for the answer to be handled.</summary>
    private void AskServer()
    {
        manager?.Object.DestroyNow();
        var asking = manager = new SceneObject("events").Add<EventStateManager>();
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Step();
                    return asking.IsAvailable;
                },
                TimeSpan.FromSeconds(20)
            )
        );
        Assert.True(EventStateManager.HasAnswer);
    }
}
