using Vantorel.Missions.LiveEvents;
using Vantorel.Tests.Data;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Missions.LiveEvents;

/// <summary>
/// The shipped events against a server that answers the event states a test writes, on a calendar the test moves.
/// </summary>
public abstract class LiveEventTest : DataTest, IDisposable
{
    protected const int Conquer = 1;
    protected const int Candy = 2;
    protected const int Space = 3;
    protected const int Cumulative = 4;
    protected const int Limited = 5;
    protected const int Bonus = 6;

    private readonly FakeServer server;
    private EventStateManager? manager;

    protected LiveEventTest()
    {
        server = new FakeServer(_ => (Status, Body));
        Restart(server.Address);
        BeginAsNewPlayer();
        GameResource.QuestData.LoadFromJson("");
        Events.LoadFromJson("");
    }

    protected int Status { get; set; } = 200;
    protected string Body { get; set; } = "[]";

    protected static GameEventData Events => GameResource.GameEventData;

    protected static T Event<T>()
        where T : EventData => Events.GetEventData<T>()!;

    /// <summary>An entry as the server writes it, running from the first day to the day before the finish.</summary>
    protected static string State(int id, int version, string start, string finish, bool active = true) =>
        $$"""{"event_id":{{id}},"active":{{(active ? "true" : "false")}},"game_version":"","event_version":{{version}},"start_time":"{{start}}","finish_time":"{{finish}}","current_time":"{{Clock.Now:dd/MM/yyyy HH:mm:ss}}","event_data":""}""";

    protected void Answer(params string[] states) => Body = "[" + string.Join(',', states) + "]";

    /// <summary>Asks for the states as the manager of a new scene does, and waits for the answer to be handled.</summary>
    protected void AskServer()
    {
        manager?.Object.DestroyNow();
        var asking = manager = new SceneObject("events").Add<EventStateManager>();
        Assert.True(SpinWait.SpinUntil(() => Stepped(asking), TimeSpan.FromSeconds(20)));
    }

    /// <summary>Begins again as the game does after it was closed: the profile is saved and loaded around it.</summary>
    protected void RestartKeepingProfile()
    {
        var (items, events, quests) = (
            Inventory.SaveToJson(),
            Events.SaveToJson(),
            GameResource.QuestData.SaveToJson()
        );
        manager = null;
        Restart(server.Address);
        Inventory.LoadFromJson(items);
        GameResource.QuestData.LoadFromJson(quests);
        Events.LoadFromJson(events);
    }

    protected void NextDay(int days = 1) => Calendar.Advance(TimeSpan.FromDays(days));

    public new void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    private static bool Stepped(EventStateManager manager)
    {
        Step();
        return manager.IsAvailable;
    }
}
