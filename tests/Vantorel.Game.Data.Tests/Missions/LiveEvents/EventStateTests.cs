using System.Globalization;
using System.Text.RegularExpressions;
using Vantorel.Core.Events;
using Vantorel.Missions.LiveEvents;
using Vantorel.Persistence;
using Vantorel.Platform;

namespace Vantorel.Tests.Missions.LiveEvents;

public sealed class EventStateTests : LiveEventTest
{
    private static OrvexConquerEvent Orvex => Event<OrvexConquerEvent>();

    /// <summary>A player in the middle of the Orvex campaign's third cycle, with cores to spend.</summary>
    private void MidCycle()
    {
        Answer(State(Conquer, 3, "01/03/2027", "15/03/2027"));
        AskServer();
        Orvex.CompleteCurrentLevel();
        Orvex.NextLevel();
        Inventory.Add(new ItemStack(ItemIds.OrvexCore, 120));
    }

    [Theory]
    [InlineData(500, "[]")] // an error status
    [InlineData(200, "")]
    [InlineData(200, "<html>Please sign in to the hotel's network</html>")]
    [InlineData(200, """{"event_id":1}""")] // not a list
    public void A_failed_or_nonsensical_answer_leaves_every_event_inactive_and_its_progress_as_it_was(
        int status,
        string body
    )
    {
        MidCycle();
        (Status, Body) = (status, body);
        RestartKeepingProfile();
        Assert.Equal(EventStateManager.RequestState.None, EventStateManager.State); // a new start has no answer yet
        AskServer();

        Assert.Equal(EventStateManager.RequestState.Failed, EventStateManager.State);
        Assert.False(EventStateManager.HasAnswer);
        Assert.All(Events.GetEventDatas(), each => Assert.False(each.IsActive));
        Assert.Equal((2, 120), (Orvex.CurrentLevel, Inventory.GetItem(ItemIds.OrvexCore).Amount));
    }

    [Fact]
    public void A_list_that_leaves_an_event_out_ends_its_cycle()
    {
        MidCycle();
        Answer();
        AskServer();

        Assert.True(EventStateManager.HasAnswer);
        Assert.False(Orvex.IsActive);
        Assert.Equal((1, 0), (Orvex.CurrentLevel, Inventory.GetItem(ItemIds.OrvexCore).Amount));
    }

    [Fact]
    public void A_second_answer_in_the_same_process_neither_wipes_the_cycle_nor_repeats_the_day()
    {
        MidCycle();
        Orvex.MissionData.missions[0].CurrentProgress = 1;
        Orvex.CompletedWatchAdsReward();

        AskServer();

        Assert.Equal((2, 120), (Orvex.CurrentLevel, Inventory.GetItem(ItemIds.OrvexCore).Amount));
        Assert.Equal((1, 1), (Orvex.MissionData.missions[0].CurrentProgress, Orvex.CurrentAdsRewardTime));
    }

    [Theory]
    [InlineData("01/03/2027", "02/03/2027", 0, true)] // the finish is its last moment
    [InlineData("01/03/2027", "01/03/2027", 0, false)]
    [InlineData("02/03/2027", "02/03/2027", 0, true)] // a one-day event, at its one moment
    [InlineData("03/03/2027", "09/03/2027", 0, false)] // yet to begin
    [InlineData("01/03/2027", "09/03/2027", 1, false)] // the server's switch
    [InlineData("01/03/2027", "31/02/2027", 0, false)] // no such finish
    public void An_event_runs_from_its_first_midnight_to_its_last(string start, string finish, int off, bool active)
    {
        Calendar.Advance(TimeSpan.FromHours(12)); // 2 March, 00:00
        Answer(State(Conquer, 1, start, finish, active: off == 0));
        AskServer();

        Assert.Equal(active, Orvex.IsActive);
    }

    [Fact]
    public void A_restart_in_mid_cycle_keeps_the_saved_progress_and_the_next_answer_leaves_it()
    {
        MidCycle();
        RestartKeepingProfile();
        AskServer();
        Assert.Equal((2, 120), (Orvex.CurrentLevel, Inventory.GetItem(ItemIds.OrvexCore).Amount));
        Assert.True(Orvex.IsActive);
    }

    // Ninety frames are a second and a half of game time.
    [Fact]
    public void The_servers_clock_runs_on_with_the_game_clock_and_stands_while_the_game_is_paused()
    {
        var state = EventState.Read(LenientJson.Parse("""{"event_id":1,"current_time":"01/03/2027 10:00:00"}"""));

        Step(90);
        Assert.Equal(new DateTime(2027, 3, 1, 10, 0, 1, 500), state.CurrentTime);
        Time.Scale = 0;
        Step(60);
        Assert.Equal(new DateTime(2027, 3, 1, 10, 0, 1, 500), state.CurrentTime);
    }

    // The payment sum's own text is damaged; the purchase bonus beside it is whole.
    [Fact]
    public void An_event_whose_saved_text_is_damaged_starts_afresh_and_the_others_load()
    {
        var payments = Event<CumulativePaymentEvent>();
        payments.CurrentPoint = 12;

        Events.LoadFromJson("""{"d":[{"i":4,"d":"{\"v\":1,\"p\":"},{"i":6,"d":"{\"e\":3,\"c\":true}"}]}""");

        Assert.Equal(0, payments.CurrentPoint);
        Assert.True(Event<BonusPurchaseEvent>().Completed);
        Assert.True(PrefDatas.IsSalvaged); // so that the next start takes the server's copy of the profile
    }

    [Theory]
    [InlineData("start_time")]
    [InlineData("finish_time")]
    public void An_entry_that_leaves_out_its_start_or_its_finish_runs_without_that_bound(string left)
    {
        Answer(Regex.Replace(State(Conquer, 1, "01/03/2027", "15/03/2027"), $"\"{left}\":\"[^\"]*\",", ""));
        AskServer();

        Assert.True(Orvex.IsActive);
    }

    // The game's own version, and the same with its last part one higher.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_event_runs_from_the_game_version_that_it_asks_for_and_not_before_it(int newerBy, bool active)
    {
        var parts = Device.Version.Split('.');
        parts[^1] = (int.Parse(parts[^1], CultureInfo.InvariantCulture) + newerBy).ToString(
            CultureInfo.InvariantCulture
        );
        var asked = string.Join('.', parts);
        Answer(
            State(Conquer, 1, "01/03/2027", "15/03/2027")
                .Replace("\"game_version\":\"\"", $"\"game_version\":\"{asked}\"")
        );
        AskServer();

        Assert.Equal(active, Orvex.IsActive);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void The_game_is_told_once_every_event_has_its_state_whether_the_server_answered_or_not(int status)
    {
        var told = new List<bool>();
        EventDispatcher.Instance.AddListener(
            EventKey.OnSetupEventState,
            () => told.Add(Events.GetEventDatas().All(each => each.EventState.EventId == each.id))
        );
        Status = status;
        Answer(State(Conquer, 1, "01/03/2027", "15/03/2027"));
        AskServer();

        Assert.Equal([true], told);
    }

    [Fact]
    public void An_event_is_found_by_its_id_or_its_kind_as_the_first_of_the_list_and_one_not_listed_is_none()
    {
        var (streak, milestones) = (Event<LimitedCumulativePaymentEvent>(), Event<CumulativePaymentEvent>());
        var some = new GameEventData { eventDatas = [streak, milestones] };

        Assert.Same(milestones, some.GetEventData(Cumulative));
        Assert.Null(some.GetEventData(Bonus));
        Assert.Same(streak, some.GetEventData<EventData>());
        Assert.Null(some.GetEventData<BonusPurchaseEvent>());
    }

    [Fact]
    public void The_first_entry_of_an_id_holds_and_switches_and_ids_may_come_as_text_while_a_newer_game_is_asked_for()
    {
        var now = Clock.Now.ToString("dd/MM/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        string Entry(string id, string active, string game = "") =>
            $$"""{"event_id":{{id}},"active":{{active}},"game_version":"{{game}}","event_version":1,"start_time":"01/03/2027","finish_time":"15/03/2027","current_time":"{{now}}"}""";
        Answer(
            Entry("\"1\"", "\"FALSE\""),
            Entry("1", "true"),
            Entry("\"2\"", "\"True\""),
            Entry("3", "true", game: "999.0")
        );
        AskServer();

        Assert.Equal(
            (false, true, false),
            (Orvex.IsActive, Event<ZoverUzedEvent>().IsActive, Event<DozezedOreziEvent>().IsActive)
        );
    }
}
