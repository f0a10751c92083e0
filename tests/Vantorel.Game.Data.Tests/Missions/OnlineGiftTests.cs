/*
 * These tests drive OnlineGiftData, a chain of gifts that each fall due after their own number of
 * seconds, through load, count, claim and save. Two clocks matter: Calendar.Advance moves the date
 * and time from which elapsed seconds are counted, while Step runs frames, which the delayed
 * announcement waits for. LoadFromJson comes first, since it starts or resumes the chain;
 * CheckCurrentCompleted then counts the time passed, and NextGift moves on to the following gift.
 * Announcements arrive as OnOnlineGiftNoti events, collected in Heard. The last test checks the
 * amount paid while the double reward event runs.
 */
using Vantorel.Core.Events;
using Vantorel.Data.Items;
using Vantorel.Missions.LiveEvents;
using Vantorel.Missions.OnlineGifts;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions;

public class OnlineGiftTests : DataTest
{
    /// <summary>
    /// Each time is counted from the claim of the gift before and not from the start of the day, so
    /// the second gift needs a full 120 s of its own.
    /// </summary>
    private static OnlineGiftData Gifts(int firstTime = 60) =>
        new()
        {
            giftRewards =
            [
                new()
                {
                    reward = new(1, 100),
                    time = firstTime,
                    index = 0,
                },
                new()
                {
                    reward = new(2, 5),
                    time = 120,
                    index = 1,
                },
            ],
        };

    [Fact]
    public void Counted_seconds_resume_whole_on_the_same_day_and_start_over_on_the_next()
    {
        // Starting at ten in the morning keeps the seconds added below from crossing midnight,
        // which would start the chain over.
        Calendar.Advance(Clock.Today.AddHours(10) - Clock.Now);
        var gifts = Gifts();
        gifts.LoadFromJson("");
        Calendar.Advance(TimeSpan.FromSeconds(12.7));
        var saved = gifts.SaveToJson();
        // The 12.7 s are saved as 12 whole seconds, with the index of the current gift after them.
        Assert.EndsWith("\"e\":12,\"i\":0}", saved);

        var resumed = Gifts();
        resumed.LoadFromJson(saved);
        // Of the first gift's 60 s, 12 were saved, which leaves 48.
        Assert.Equal(48, resumed.LeftTime);
        Assert.False(resumed.CheckCurrentCompleted());
        Calendar.Advance(TimeSpan.FromSeconds(48));
        Assert.True(resumed.CheckCurrentCompleted());

        resumed.NextGift();
        Assert.Equal(1, resumed.CurrentIndex);
        Calendar.Advance(TimeSpan.FromDays(1));
        var nextDay = Gifts();
        // Whether the save carries today's or yesterday's date at this point, the replacement
        // leaves yesterday's in it, so the load must see an earlier day.
        nextDay.LoadFromJson(
            resumed
                .SaveToJson()
                .Replace(
                    Clock.Today.ToString("dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture),
                    Clock.Today.AddDays(-1).ToString("dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture)
                )
        );
        // Both the index and the count start over: the claim that had led to gift 1 is forgotten
        // and the full 60 s are due again.
        Assert.Equal((0, 60), (nextDay.CurrentIndex, nextDay.LeftTime));
    }

    [Fact]
    public void A_new_chain_whose_first_gift_needs_no_time_is_ready_at_once_and_only_then()
    {
        // Listening has to begin before the load, because the announcement is raised within
        // LoadFromJson, without any frame being stepped.
        Listen(EventKey.OnOnlineGiftNoti, "ready");
        Gifts(firstTime: 0).LoadFromJson("");
        Assert.Equal(["ready"], Heard);

        // Emptying the list drops the first chain's announcement, so that the last assertion
        // judges the resumed chain alone.
        Heard.Clear();
        Gifts(firstTime: 0).LoadFromJson(Gifts(firstTime: 0).SaveToJson());
        Assert.Empty(Heard);
    }

    [Fact]
    public void Outside_the_chain_there_is_an_empty_gift()
    {
        var gifts = Gifts();
        // The indexes -1 and 2 lie just outside the two gifts, and both give a gift without a
        // reward instead of throwing.
        Assert.Null(gifts.GetGiftReward(-1).reward);
        Assert.Null(gifts.GetGiftReward(2).reward);
        Assert.Equal(100, gifts.GetGiftReward(0).Reward!.Amount);
    }

    [Fact]
    public void Each_count_drops_the_fraction_of_a_second_since_the_one_before()
    {
        var gifts = Gifts();
        gifts.LoadFromJson("");
        // Each check counts whole seconds since the one before: 0.6 s gives 0, twice. Had the
        // fractions been added up, 1.2 s would have taken one second off the 60.
        Calendar.Advance(TimeSpan.FromSeconds(0.6));
        gifts.CheckCurrentCompleted();
        Calendar.Advance(TimeSpan.FromSeconds(0.6));
        gifts.CheckCurrentCompleted();
        Assert.Equal(60, gifts.LeftTime);

        // Here 1.5 s count as 1, which brings the remaining time from 60 to 59.
        Calendar.Advance(TimeSpan.FromSeconds(1.5));
        gifts.CheckCurrentCompleted();
        Assert.Equal(59, gifts.LeftTime);
    }

    [Fact]
    public void A_gift_is_ready_on_its_very_second_and_after_the_last_one_nothing_is()
    {
        var gifts = Gifts();
        gifts.LoadFromJson("");
        // The limit is inclusive: 59 s are too few for the first gift and exactly 60 are enough.
        Calendar.Advance(TimeSpan.FromSeconds(59));
        Assert.False(gifts.CheckCurrentCompleted());
        Calendar.Advance(TimeSpan.FromSeconds(1));
        Assert.True(gifts.CheckCurrentCompleted());

        gifts.NextGift();
        Assert.False(gifts.IsCompletedAllGift);
        gifts.NextGift();
        // Past the last gift, even 500 s complete nothing; the time left stays at 0 and the
        // current gift has no reward.
        Calendar.Advance(TimeSpan.FromSeconds(500));
        Assert.True(gifts.IsCompletedAllGift);
        Assert.False(gifts.CheckCurrentCompleted());
        Assert.Equal(0, gifts.LeftTime);
        Assert.Null(gifts.GetCurrentGiftReward().reward);
    }

    // The call counts real seconds: a paused game (time scale 0) still announces the gift.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_claim_arms_a_call_that_announces_the_next_gift_once_its_seconds_have_passed(float timeScale)
    {
        var gifts = new OnlineGiftData
        {
            giftRewards = [new() { reward = new(1, 100), time = 0 }, new() { reward = new(2, 5), time = 2 }],
        };
        gifts.LoadFromJson(gifts.SaveToJson());
        Listen(EventKey.OnOnlineGiftNoti, "ready");

        Time.Scale = timeScale;
        gifts.NextGift();
        // The date and time jump past the gift's 2 s at once, yet the announcement still waits for
        // frames: 110 are 1.83 s, and 130 are 2.17 s.
        Calendar.Advance(TimeSpan.FromSeconds(2));
        Step(110);
        Assert.Empty(Heard);
        Step(20);
        Assert.Equal(["ready"], Heard);
    }

    // The new day's chain arms a call for its first gift at 1 s; a claim before then arms one for the next at 2 s.
    [Fact]
    public void A_claim_cancels_the_call_that_was_waiting_for_the_gift_before_it()
    {
        var gifts = new OnlineGiftData
        {
            giftRewards = [new() { reward = new(1, 100), time = 1 }, new() { reward = new(2, 5), time = 2 }],
        };
        gifts.LoadFromJson("");
        Listen(EventKey.OnOnlineGiftNoti, "ready");

        gifts.NextGift();
        Calendar.Advance(TimeSpan.FromSeconds(2));
        // After 90 frames, or 1.5 s, the first gift's call would have fired had the claim not
        // cancelled it. The second gift's call comes by frame 130.
        Step(90);
        Assert.Empty(Heard);
        Step(40);
        Assert.Equal(["ready"], Heard);
        // Two more seconds of frames show that the announcement is not repeated.
        Step(120);
        Assert.Single(Heard);
    }

    [Fact]
    public void A_clock_set_back_counts_no_time_and_a_saved_day_still_ahead_resumes()
    {
        var gifts = Gifts();
        gifts.LoadFromJson("");
        Calendar.Advance(TimeSpan.FromSeconds(20));
        gifts.CheckCurrentCompleted();
        // Going back ten minutes neither adds to the 20 s already counted nor takes any away, so
        // 40 of the 60 remain.
        Calendar.Advance(TimeSpan.FromMinutes(-10));
        gifts.CheckCurrentCompleted();
        Assert.Equal(40, gifts.LeftTime);

        var tomorrow = Clock.Today.AddDays(1).ToString("dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture);
        var ahead = Gifts();
        // Only an earlier day starts the chain over. A save dated tomorrow keeps its index 1 and
        // its 30 s, which leaves 90 of the second gift's 120.
        ahead.LoadFromJson($$"""{"d":"{{tomorrow}}","e":30,"i":1}""");
        Assert.Equal((1, 90), (ahead.CurrentIndex, ahead.LeftTime));
    }

    // The event's own bonus, 3 here, so that a doubling written into the rule would show.
    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 50)]
    public void While_the_double_online_reward_event_runs_a_gift_pays_its_amount_times_the_bonus(bool running, int paid)
    {
        var events = new SceneObject("events").Add<EventStateManager>();
        // The wait is limited to 20 s of real time, so that a manager that never becomes available
        // fails the test instead of hanging it.
        Assert.True(SpinWait.SpinUntil(() => Stepped(events), TimeSpan.FromSeconds(20)));
        var doubled = GameResource.GameEventData.GetEventData<DoubleOnlineRewardEvent>()!;
        doubled.bonus = 3;
        // The window reaches a day to either side of now, so the two cases differ in the Active
        // flag alone.
        doubled.Initialize(
            new EventState
            {
                EventId = doubled.id,
                Active = running,
                GameVersion = "",
                StartTime = Clock.Now.AddDays(-1),
                FinishTime = Clock.Now.AddDays(1),
                AnswerTime = Clock.Now,
                CurrentStartTime = Time.Elapsed,
            }
        );
        var gift = new OnlineGiftData.GiftReward { reward = new(ItemIds.Gem, 50) };

        Assert.Equal((ItemIds.Gem, paid), (gift.Reward!.Id, gift.Reward.Amount));
        // Reward works out the paid amount, 50 times 3 being 150, and leaves the stored reward at
        // 50; otherwise a second reading would multiply it again.
        Assert.Equal(50, gift.reward.Amount);
    }

    /// <summary>
    /// Each poll runs a frame before it asks, so the waiting itself moves the game on.
    /// </summary>
    private static bool Stepped(EventStateManager manager)
    {
        Step();
        return manager.IsAvailable;
    }
}
