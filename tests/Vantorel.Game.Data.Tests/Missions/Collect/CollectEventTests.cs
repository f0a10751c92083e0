using Vantorel.Core.Events;
using Vantorel.Missions;
using Vantorel.Missions.Collect;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Missions.Collect;

public sealed class CollectEventTests : UiTest
{
    private static readonly int[] Relics = [ItemIds.Relic, ItemIds.GoldKey, ItemIds.SilverKey];

    private static CollectMissionData Book => Assets.Load<CollectMissionData>("Events/Collect/Book");

    private static PrefSaver Saved => PrefSaver.instance;

    private CollectMissionTimer OpenHome()
    {
        GameResource.QuestData.LoadFromJson("");
        Assets.Load<SceneObject>("Game/HomeManagers").Copy();
        return CollectMissionTimer.Instance;
    }

    private static void Gather(int amount) => Inventory.Add(new ItemStack(Saved.CollectMissionItem, amount));

    private static CollectMissionListener OpenPanel()
    {
        _ = Popups;
        var canvas = new SceneObject("canvas").Add<Canvas>().Object;
        return Assets
            .Load<SceneObject>("Screens/Events/CollectMissionPanel")
            .Copy(canvas)
            .GetInChildren<CollectMissionListener>(includeInactive: true)!;
    }

    /// <summary>Gathers and claims every mission of the chain but the last, which is gathered in full.</summary>
    private static Mission GatherUpToTheLast(CollectMissionListener panel)
    {
        foreach (var mission in Book.missions[..^1])
        {
            mission.Start();
            Gather(mission.TotalProgress);
            panel.Claim();
        }

        var last = Book.missions[^1];
        last.Start();
        Gather(last.TotalProgress + 5);
        return last;
    }

    [Fact]
    public void The_first_event_begins_when_the_campaign_reaches_its_level_with_a_drawn_relic_and_no_old_ones()
    {
        Inventory.Add(new ItemStack(ItemIds.Relic, 4), new ItemStack(ItemIds.SilverKey, 9));
        OpenHome();
        Assert.Equal(default, Saved.FinishCollectMissionDay);

        ReachLevel(10);
        EventDispatcher.Instance.Dispatch(EventKey.OnUnlockLevelCampaign);

        Assert.Equal(Clock.Now.AddDays(7), Saved.FinishCollectMissionDay);
        Assert.Contains(Saved.CollectMissionItem, Relics);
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
        Calendar.Advance(TimeSpan.FromDays(7.5));
        timer.Check(); // as at the end of its countdown, or in the next scene
        Assert.True(Book.missions[0].Finished);
        Gather(3);
        Assert.Equal(3, Book.missions[0].CurrentProgress);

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
        Assert.Same(Book.missions[^1], Book.CurrentMission);
    }

    [Theory]
    [InlineData(0, 4, 5, "04:05")]
    [InlineData(3, 4, 5, "03:04:05")]
    [InlineData(27, 4, 5, "1 day\n03:04:05")]
    [InlineData(51, 4, 5, "2 days\n03:04:05")]
    public void The_time_left_shows_minutes_then_hours_then_days(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, CollectMissionListener.Remaining(new TimeSpan(hours, minutes, seconds)).ToString());

    [Fact]
    public void Claiming_the_last_mission_pays_takes_every_relic_and_the_next_event_waits_for_the_pause()
    {
        ReachLevel(12);
        var timer = OpenHome();
        var panel = OpenPanel();
        var last = GatherUpToTheLast(panel);
        panel.Check(); // as when the panel opens after the match
        Assert.True(panel.claimButton!.Object.Active);
        Inventory.Add(new ItemStack(Relics.First(relic => relic != Saved.CollectMissionItem), 6));
        var gems = Inventory.GetItem(ItemIds.Gem).Amount;
        var ends = Saved.FinishCollectMissionDay;
        Listen(EventKey.OnCollectMissionCompleted, "chain completed");

        panel.Claim();

        Assert.Equal(["chain completed"], Heard);
        Assert.Equal(gems + 80, Inventory.GetItem(ItemIds.Gem).Amount);
        Assert.All(Relics, relic => Assert.Equal(0, Inventory.GetItem(relic).Amount));
        Assert.True(last.Finished && Book.IsCompleted);
        Assert.False(panel.claimButton.Object.Active);
        panel.OnTick(TimeSpan.FromHours(2));
        Assert.StartsWith("<b><color=#30E4FFFF>Next event in</b></color>\n", panel.timeContent!.Value);

        Calendar.Advance(ends - Clock.Now + TimeSpan.FromHours(23));
        timer.Check();
        Assert.Equal(ends, Saved.FinishCollectMissionDay);
        Calendar.Advance(TimeSpan.FromHours(2));
        timer.Check();
        Assert.Equal(Clock.Now.AddDays(7), Saved.FinishCollectMissionDay);
        Assert.Same(Book.missions[0], Book.CurrentMission);
    }

    [Fact]
    public void With_the_vip_bonus_for_mission_items_a_claimed_chain_begins_the_next_event_at_once()
    {
        ReachLevel(12);
        GameResource.VipData.VipPoint = GameResource.VipData.GetVipByIndex(11)!.requirePoint;
        OpenHome();
        var panel = OpenPanel();
        var last = GatherUpToTheLast(panel);
        Calendar.Advance(TimeSpan.FromDays(2));

        panel.Claim();

        Assert.False(last.Finished);
        Assert.Equal(0, last.CurrentProgress);
        Assert.Same(Book.missions[0], Book.CurrentMission);
        Assert.Equal(Clock.Now.AddDays(7), Saved.FinishCollectMissionDay);
    }

    [Fact]
    public void A_lone_candidate_is_drawn_every_time_and_no_candidates_draw_nothing()
    {
        Assert.Equal(64, new CollectMissionData { collectItems = [64] }.GetRandomCollectItemId(64));
        Assert.Equal(-1, new CollectMissionData().GetRandomCollectItemId(64));
    }

    [Fact]
    public void An_event_that_ends_at_the_calendar_s_last_moment_runs_on_without_throwing()
    {
        ReachLevel(12);
        var timer = OpenHome();
        var item = Saved.CollectMissionItem;
        Saved.FinishCollectMissionDay = DateTime.MaxValue;

        timer.Check();

        Assert.Equal(DateTime.MaxValue, Saved.FinishCollectMissionDay);
        Assert.Equal(item, Saved.CollectMissionItem);
        Assert.False(timer.CanReset);
    }
}
