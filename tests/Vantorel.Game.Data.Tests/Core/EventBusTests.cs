/*
 * Checks the EventDispatcher: the order of listeners, how they are told apart, changes made during
 * a dispatch, and the lifetime of bound ones. Listeners write their names into the shared list
 * heard, so its content and order show who was called and when. Ear and Caller supply those
 * listeners, Ear with equality by value and Caller with a name that can change. The last test
 * leaves the bus aside and checks the event records.
 */
using System.Runtime.CompilerServices;

namespace Vantorel.Tests.Core;

public class EventBusTests : GameTest
{
    private const int Id = EventKey.START_WAVE;

    private readonly List<string> heard = [];

    private static EventDispatcher Bus => EventDispatcher.Instance;

    [Fact]
    public void A_newcomer_takes_the_vacated_slot_and_a_repeat_keeps_its_own()
    {
        Ear[] ears = [new("A", heard), new("B", heard), new("C", heard)];
        foreach (var ear in ears)
            Bus.AddListener(Id, ear.Hear);
        // ears[1].Hear makes a new delegate here, so the bus has to find the listener by its
        // object and method and not by the delegate instance.
        Bus.RemoveListener(Id, ears[1].Hear);
        Bus.AddListener(Id, new Ear("D", heard).Hear);
        // Adding A again neither moves it to the end nor makes it heard twice.
        Bus.AddListener(Id, ears[0].Hear);

        Bus.Dispatch(Id);

        // D took the place that B left, so it comes before C although it was added last.
        Assert.Equal(["A", "D", "C"], heard);
    }

    [Fact]
    public void Listeners_that_are_equal_and_hash_alike_are_still_two()
    {
        // The twins are equal records, as they share the name and the list. Hearing two calls
        // proves that the bus does not compare listeners by value.
        Bus.AddListener(Id, new Ear("twin", heard).Hear);
        Bus.AddListener(Id, new Ear("twin", heard).Hear);

        Bus.Dispatch(Id);

        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void Two_objects_whose_identity_hashes_collide_keep_a_listener_each()
    {
        // A bus that told listeners apart by identity hash alone would merge these two, or remove
        // the wrong one.
        var (first, second) = Colliding();
        Bus.AddListener(Id, first.Hear);
        Bus.AddListener(Id, second.Hear);
        Bus.Dispatch(Id);
        Bus.RemoveListener(Id, first.Hear);
        Bus.Dispatch(Id);

        Assert.Equal(["first", "second", "second"], heard);

        // Identity hashes have few bits, so two of some tens of thousands of objects share one.
        (Caller, Caller) Colliding()
        {
            var seen = new Dictionary<int, Caller>();
            // The limit turns an endless search into a clear failure if no pair turns up.
            for (var made = 0; made < 1_000_000; made++)
            {
                // The new object is named "second" in advance; when it meets an earlier one with
                // its hash, that one is renamed "first".
                var caller = new Caller(heard) { Name = "second" };
                if (seen.TryGetValue(RuntimeHelpers.GetHashCode(caller), out var twin))
                {
                    twin.Name = "first";
                    return (twin, caller);
                }

                seen[RuntimeHelpers.GetHashCode(caller)] = caller;
            }

            throw new InvalidOperationException("No two objects shared an identity hash.");
        }
    }

    [Fact]
    public void Only_a_key_that_never_had_a_listener_is_reported_as_unheard()
    {
        var gone = new Ear("gone", heard);
        Bus.AddListener(Id, gone.Hear);
        // Adding and removing leaves the key known with no listeners, so the dispatch below
        // reports nothing. END_WAVE never had a listener and gives the one expected message.
        Bus.RemoveListener(Id, gone.Hear);

        Bus.Dispatch(Id, showDebugLog: true);
        Bus.Dispatch(EventKey.END_WAVE, 5, showDebugLog: true);

        Assert.Equal(
            ["[EventDispatcherSystem.Int32] No dispatch to send: (key:3001, action:5)"],
            Logged.Select(entry => entry.Message).Where(line => line.Contains("No dispatch", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_listener_may_change_the_table_while_it_is_being_called()
    {
        var (leaving, joining) = (new Ear("leaving", heard), new Ear("joining", heard));
        // Swap is added first so that it runs before the listener it removes. The removal counts
        // at once, while the newcomer has to wait for the next dispatch.
        Bus.AddListener(Id, Swap);
        Bus.AddListener(Id, leaving.Hear);

        Bus.Dispatch(Id);
        Assert.Empty(heard);
        // In this round Swap adds joining a second time, yet it is heard once, because a repeat
        // keeps its slot.
        Bus.Dispatch(Id);
        Assert.Equal(["joining"], heard);

        void Swap()
        {
            Bus.RemoveListener(Id, leaving.Hear);
            Bus.AddListener(Id, joining.Hear);
        }
    }

    [Fact]
    public void Ids_texts_and_records_are_separate_channels_that_carry_their_values()
    {
        // The three listeners are keyed by a number, a text and a record type. A dispatch reaches
        // its own kind, and OnStartingBattle, which has no listener, does not reach the one for
        // OnMatching.
        Bus.AddListener(Id, value => heard.Add($"id {value}"));
        Bus.AddListener("3000", value => heard.Add($"text {value}"));
        Bus.AddListener<EventKey.OnMatching>(matching => heard.Add($"record {matching.Elapsed}"));

        Bus.Dispatch(Id, 1);
        Bus.Dispatch("3000", 2);
        Bus.Dispatch(new EventKey.OnMatching(3));
        Bus.Dispatch(new EventKey.OnStartingBattle(4));

        Assert.Equal(["id 1", "text 2", "record 3"], heard);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_bound_listener_ends_with_its_object(bool untilDisable, int calls)
    {
        var owner = new SceneObject("owner").Add<AutoRotate>();
        owner.RegisterListener(Id, new Ear("bound", heard).Hear, untilDisable);

        Bus.Dispatch(Id);
        // With untilDisable the listener is dropped here, after one call. Without it the inactive
        // object still hears the second dispatch and falls silent once destroyed.
        owner.Object.Active = false;
        Bus.Dispatch(Id);
        owner.Object.DestroyNow();
        Bus.Dispatch(Id);

        Assert.Equal(calls, heard.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_listener_bound_to_an_object_ends_with_it(bool untilDisable)
    {
        var owner = new SceneObject("owner").Add<AutoRotate>();
        owner.RegisterListener(Id, new Ear("first", heard).Hear, untilDisable);
        // The second listener sits under another key, so the clean-up must cover more than one key
        // per object.
        owner.RegisterListener(Id + 1, new Ear("second", heard).Hear, untilDisable);

        owner.Object.DestroyNow();
        Bus.Dispatch(Id);
        Bus.Dispatch(Id + 1);

        Assert.Empty(heard);
    }

    [Fact]
    public void A_flight_of_items_overrides_only_the_places_that_it_is_given()
    {
        IItemInstance[] items = [];

        // The place of the vector decides its meaning: before the items it is the start, after
        // them the end. A place not given leaves its override flag false.
        Assert.Equal((false, false), Overrides(new(items)));
        Assert.Equal((true, false), Overrides(new(new Vector2(1, 2), items)));
        Assert.Equal((false, true), Overrides(new(items, new Vector2(1, 2))));
        Assert.Equal((true, true), Overrides(new(new Vector2(1, 2), new Vector2(3, 4), items)));
        Assert.Equal(new Vector2(3, 4), new EventKey.CollectItemAnimation(items, new Vector2(3, 4)).EndPosition);
        Assert.True(new EventKey.OnWaveLoaded(null).IsNullOrEmpty && new EventKey.OnWaveLoaded([]).IsNullOrEmpty);

        static (bool, bool) Overrides(EventKey.CollectItemAnimation flight) =>
            (flight.OverrideStartPos, flight.OverrideEndPos);
    }

    /// <summary>
    /// A plain class, so two instances with the same name stay unequal. Name is read when Hear
    /// runs, which lets Colliding rename an object after making it.
    /// </summary>
    private sealed class Caller(List<string> heard)
    {
        public string Name { get; set; } = "";

        public void Hear() => heard.Add(Name);
    }

    /// <summary>
    /// A record, so ears with the same name and list are equal and hash alike, which the twin test
    /// needs.
    /// </summary>
    private sealed record Ear(string Name, List<string> Heard)
    {
        public void Hear() => Heard.Add(Name);
    }
}
