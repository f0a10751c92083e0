using Vantorel.Data;
using Vantorel.Match;
using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Events.InMatch;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Shop;

public sealed class EventCounterTests : DataTest
{
    private readonly Game game;

    public EventCounterTests()
    {
        Author(
            "Fixtures/Match.yaml",
            """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
            """
        );
        var events = new SceneObject("events").Add<EventStateManager>();
        Assert.True(SpinWait.SpinUntil(() => Stepped(events), TimeSpan.FromSeconds(20)));
        game = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>();
    }

    private static ZoverUzedEvent Festival => GameResource.GameEventData.GetEventData<ZoverUzedEvent>()!;

    private static CandyItemIngameListener Counter(bool running, int countFrames = 30)
    {
        Festival.Initialize(
            new EventState
            {
                EventId = Festival.id,
                Active = running,
                GameVersion = "",
                StartTime = Clock.Now.AddDays(-1),
                FinishTime = Clock.Now.AddDays(1),
                AnswerTime = Clock.Now,
                CurrentStartTime = Time.Elapsed,
            }
        );
        Rng.Source = new CountFrames(countFrames);
        return Assets.Load<SceneObject>("Events/Counters/Candy").Copy().Require<CandyItemIngameListener>();
    }

    private static int Shown(CandyItemIngameListener counter) => counter.ItemView!.Model!.Amount;

    private static List<int> CountUntil(CandyItemIngameListener counter, int total)
    {
        List<int> shown = [];
        for (var frame = 0; frame < 200 && (shown.Count == 0 || shown[^1] != total); frame++)
        {
            Step();
            shown.Add(Shown(counter));
        }
        return shown;
    }

    [Fact]
    public void A_pickup_counts_up_a_frame_at_a_time_and_a_big_one_in_larger_steps()
    {
        var counter = Counter(running: true, countFrames: 50);
        Assert.Equal(0, Shown(counter));

        game.AddCandyItemCollected(new ItemStack(ItemIds.Candy, 5));
        Assert.Equal([1, 2, 3, 4, 5], CountUntil(counter, 5));

        game.AddCandyItemCollected(new ItemStack(ItemIds.Candy, 100));
        var counted = CountUntil(counter, 105);
        Assert.Equal(50, counted.Count);
        Assert.Equal(7, counted[0]);
    }

    [Fact]
    public void A_second_pickup_during_a_count_goes_on_from_what_is_shown_and_the_tally_stays_exact()
    {
        var counter = Counter(running: true, countFrames: 30);
        var tally = new List<int>();
        EventDispatcher.Instance.AddListener<EventKey.OnCandyItemIngameCollected>(each =>
            tally.Add(each.ItemStack.Amount)
        );

        game.AddCandyItemCollected(new ItemStack(ItemIds.Candy, 60));
        Step(3);
        Assert.Equal(6, Shown(counter));
        game.AddCandyItemCollected(new ItemStack(ItemIds.Candy, 9));

        Assert.Equal(6, Shown(counter));
        Assert.Equal(69, CountUntil(counter, 69)[^1]);
        Assert.Equal([60, 69], tally);
    }

    [Fact]
    public void A_counter_of_an_event_that_is_not_running_hides_itself()
    {
        var counter = Counter(running: false);

        Assert.False(counter.Object.Active);
    }

    private static bool Stepped(EventStateManager manager)
    {
        Step();
        return manager.IsAvailable;
    }

    /// <summary>Draws the number of frames a count takes.</summary>
    private sealed class CountFrames(int frames) : RandomSource(0)
    {
        public override int Range(int from, int to) => frames;
    }
}
