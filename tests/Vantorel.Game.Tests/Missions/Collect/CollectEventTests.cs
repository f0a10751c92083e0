/*
 * Follows the collect event through its life: it begins at a campaign level, draws a relic, runs
 * seven days, pauses and begins again. OpenHome creates the timer that starts and ends events, and
 * PrefSaver keeps the drawn relic and the finish time. The missions in Book count the relics that
 * Gather puts in the inventory, so an event must have begun before a test gathers.
 */
using Vantorel.Core.Events;
using Vantorel.Missions.Collect;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions.Collect;

public sealed class CollectEventTests : DataTest
{
    private static readonly int[] Relics = [ItemIds.Relic, ItemIds.GoldKey, ItemIds.SilverKey];

    private static CollectMissionData Book => Assets.Load<CollectMissionData>("Events/Collect/Book");

    private static PrefSaver Saved => PrefSaver.instance;

    /// <summary>
    /// Copying the home managers brings up the timer. A campaign level reached beforehand starts
    /// the event right here; otherwise it takes the unlock event.
    /// </summary>
    private CollectMissionTimer OpenHome()
    {
        GameResource.QuestData.LoadFromJson("");
        Assets.Load<SceneObject>("Game/HomeManagers").Copy();
        return CollectMissionTimer.Instance;
    }

    /// <summary>
    /// The relic is drawn at random, so the tests add whichever one was saved instead of naming it.
    /// </summary>
    private static void Gather(int amount) => Inventory.Add(new ItemStack(Saved.CollectMissionItem, amount));

    [Fact]
    public void The_first_event_begins_when_the_campaign_reaches_its_level_with_a_drawn_relic_and_no_old_ones()
    {
        Inventory.Add(new ItemStack(ItemIds.Relic, 4), new ItemStack(ItemIds.SilverKey, 9));
        OpenHome();
        Assert.Equal(default, Saved.FinishCollectMissionDay);

        ReachLevel(10);
        // Tells the running timer of the new level, which it must act on without a new scene.
        EventDispatcher.Instance.Dispatch(EventKey.OnUnlockLevelCampaign);

        Assert.Equal(Clock.Now.AddDays(7), Saved.FinishCollectMissionDay);
        Assert.Contains(Saved.CollectMissionItem, Relics);
        // The 4 relics and 9 silver keys owned before the event are cleared, so they cannot count
        // towards it.
        Assert.All(Relics, relic => Assert.Equal(0, Inventory.GetItem(relic).Amount));
        Assert.Same(Book.missions[0], Book.CurrentMission);
        Gather(4);
        Assert.Equal(4, Book.CurrentMission!.CurrentProgress);
    }

    [Fact]
    public void An_ended_event_finishes_its_missions_and_the_next_begins_after_the_pause_with_another_relic()
    {
        ReachLevel(12);
        OpenHome();
        var first = Saved.CollectMissionItem;
        Gather(3);

        var timer = CollectMissionTimer.Instance;
        // Half a day past the seven of the event, and still within the pause.
        Calendar.Advance(TimeSpan.FromDays(7.5));
        timer.Check(); // as at the end of its countdown, or in the next scene
        Assert.True(Book.missions[0].Finished);
        // A finished mission no longer counts: the progress stays at 3 instead of reaching 6.
        Gather(3);
        Assert.Equal(3, Book.missions[0].CurrentProgress);

        // Now 8.5 days since the start, 1.5 after the end, and the pause is over.
        Calendar.Advance(TimeSpan.FromDays(1));
        timer.Check();
        Assert.False(Book.missions[0].Finished);
        Assert.Equal(0, Book.missions[0].CurrentProgress);
        Assert.NotEqual(first, Saved.CollectMissionItem); // three tries at a different one
    }

    [Fact]
    public void Claimed_missions_open_the_next_and_the_last_one_completes_the_chain()
    {
        ReachLevel(12);
        OpenHome();
        foreach (var mission in Book.missions)
        {
            Assert.Same(mission, Book.CurrentMission);
            mission.Start(); // as the next scene's pass over the missions does
            Gather(mission.TotalProgress);
            mission.Finish();
        }

        Assert.True(Book.IsCompleted);
        // With nothing left to open, the current mission stays at the last one and does not become
        // null.
        Assert.Same(Book.missions[^1], Book.CurrentMission);
    }

    /// <summary>
    /// Hours appear only once there is one, and days are split off: 51 hours are 2 days and 3
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 5, "04:05")]
    [InlineData(3, 4, 5, "03:04:05")]
    [InlineData(51, 4, 5, "2 days\n03:04:05")]
    public void The_time_left_shows_minutes_then_hours_then_days(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, CollectMissionListener.Remaining(new TimeSpan(hours, minutes, seconds)));
}
