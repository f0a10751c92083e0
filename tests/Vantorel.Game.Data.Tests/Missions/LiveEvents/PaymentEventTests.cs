using Vantorel.Core.Events;
using Vantorel.Data.Packs;
using Vantorel.Missions.LiveEvents;
using Vantorel.Services.Purchases;

namespace Vantorel.Tests.Missions.LiveEvents;

/// <summary>Spending counted in the stand-in store's prices: gems_1 0.99, gems_2 4.99, gems_3 9.99.</summary>
public sealed class PaymentEventTests : LiveEventTest
{
    private static CumulativePaymentEvent Milestones => Event<CumulativePaymentEvent>();
    private static LimitedCumulativePaymentEvent Streak => Event<LimitedCumulativePaymentEvent>();

    private static void OpenStore()
    {
        GameIAP.Instance.Preload();
        Step();
    }

    private static void Bought(params string[] products)
    {
        foreach (var product in products)
            EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted(product));
    }

    /// <summary>A cycle of a week from its first day, the spending milestones with it.</summary>
    private void Run(int version, int firstDay = 1)
    {
        var start = new DateTime(2027, 3, 1).AddDays(firstDay - 1);
        var (from, to) = (Day(start), Day(start.AddDays(7)));
        Answer(State(Cumulative, version, from, to), State(Limited, version, from, to));
        AskServer();
    }

    private static string Day(DateTime day) =>
        day.ToString("dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_milestone_completes_only_when_the_sum_is_above_its_target_cut_to_cents()
    {
        OpenStore();
        Run(version: 1);

        Bought("gems_3"); // 9.99: above 4.99, which cuts to 4.98, but not above 9.99
        Assert.Equal(
            [PaymentState.Completed, PaymentState.None, PaymentState.None],
            Milestones.GetPaymentRewards().Take(3).Select(each => each.State)
        );

        Bought("gems_1", "unknown_product");
        Assert.Equal(10.98f, Milestones.CurrentPoint, 0.001f);
        Assert.Equal(PaymentState.Completed, Milestones.GetPaymentRewards()[1].State);
        Assert.Equal("9.99 USD", Milestones.GetPaymentRewards()[1].GetRequirePointString());
    }

    [Fact]
    public void Each_streak_day_is_reached_by_the_days_spending_and_a_met_day_leads_to_the_next()
    {
        OpenStore();
        Run(version: 1);

        Bought("gems_1", "gems_1");
        Assert.Equal(PaymentState.None, Streak.GetPaymentReward(1)!.State);
        Bought("gems_1"); // three times 0.99 reaches the target of three
        Assert.Equal(PaymentState.Completed, Streak.GetPaymentReward(1)!.State);

        NextDay();
        RestartKeepingProfile();
        OpenStore();
        Run(version: 1);
        Assert.Equal((2, 0f, false), (Streak.EventDay, Streak.CurrentPoint, Streak.Finished));
        Assert.Null(Streak.GetPaymentReward(8));
    }

    // The streak has seven days; the earlier ones are met, and the day's target of three is reached today.
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Meeting_the_last_days_target_completes_the_streak_and_later_purchases_no_longer_count(
        int day,
        bool completed
    )
    {
        OpenStore();
        Run(version: 1);
        var met = string.Join(',', Enumerable.Range(1, 7).Select(each => each < day ? "1" : "0"));
        Streak.LoadFromJson($$"""{"v":1,"p":0,"ed":{{day}},"t":"01/03/2027","c":false,"f":false,"s":[{{met}}]}""");

        Bought("gems_1", "gems_1", "gems_1");

        Assert.Equal(PaymentState.Completed, Streak.GetPaymentReward(day)!.State);
        Assert.Equal(completed, Streak.Completed);

        Bought("gems_2"); // 4.99 more counts only while the streak is not complete
        Assert.Equal(completed ? 2.97f : 7.96f, Streak.CurrentPoint, 0.001f);
    }

    [Theory]
    [InlineData(1, 0, true)] // the day's target was missed
    [InlineData(2, 3, true)] // two days later, met or not
    [InlineData(0, 3, false)]
    public void A_missed_or_skipped_day_ends_the_streak(int daysLater, int purchases, bool finished)
    {
        OpenStore();
        Run(version: 1);
        Bought([.. Enumerable.Repeat("gems_1", purchases)]);

        NextDay(daysLater);
        RestartKeepingProfile();
        OpenStore();
        Run(version: 1);
        Bought("gems_2");

        Assert.Equal(finished, Streak.Finished);
        Assert.Equal((finished ? 0 : 4.99f) + purchases * 0.99f, Streak.CurrentPoint, 0.01f); // nothing counts once ended
    }

    [Fact]
    public void A_new_cycle_that_begins_before_the_store_is_ready_completes_nothing_and_counts_later_purchases()
    {
        OpenStore();
        Run(version: 1);
        for (var day = 1; day <= 6; day++)
        {
            Bought("gems_1", "gems_1", "gems_1");
            NextDay();
            RestartKeepingProfile();
            OpenStore();
            Run(version: 1);
        }

        Bought("gems_1"); // part of the last day's target
        Assert.Equal((7, false), (Streak.EventDay, Streak.Completed));

        NextDay(22);
        RestartKeepingProfile();
        Run(version: 2, firstDay: 29);
        Assert.Equal((1, false, false), (Streak.EventDay, Streak.Completed, Streak.Finished));
        Assert.All(Milestones.GetPaymentRewards(), each => Assert.Equal(PaymentState.None, each.State));
        Assert.All(Streak.GetPaymentRewards(), each => Assert.Equal(PaymentState.None, each.State));

        OpenStore();
        Bought("gems_2");
        Assert.Equal(PaymentState.Completed, Streak.GetPaymentReward(1)!.State);
        Assert.Equal(PaymentState.Completed, Milestones.GetPaymentRewards()[0].State);
    }

    // 4.99 and then 9.99 make 14.98: above the first milestone (4.99, cut to 4.98) and the second (9.99), short of the
    // third (twice 9.99). The first is claimed before the game is closed.
    [Fact]
    public void A_cycles_spending_and_its_milestones_survive_a_restart_within_the_cycle()
    {
        OpenStore();
        Run(version: 1);
        Bought("gems_2");
        Milestones.GetPaymentRewards()[0].SetPaymentState(PaymentState.Finished);
        Bought("gems_3");

        RestartKeepingProfile();
        Run(version: 1);

        Assert.Equal(14.98f, Milestones.CurrentPoint, 0.001f);
        Assert.Equal(
            [PaymentState.Finished, PaymentState.Completed, PaymentState.None, PaymentState.None, PaymentState.None],
            Milestones.GetPaymentRewards().Select(each => each.State)
        );
    }

    [Fact]
    public void Saved_spending_is_read_back_by_its_keys_and_a_profile_without_it_begins_both_events_afresh()
    {
        Milestones.LoadFromJson("""{"v":3,"p":25.5,"s":[2,1]}""");
        Streak.LoadFromJson("""{"v":3,"p":1.5,"ed":2,"t":"01/03/2027","c":false,"f":true,"s":[2]}""");
        Run(version: 3);

        Assert.Equal(25.5f, Milestones.CurrentPoint);
        Assert.Equal(
            [PaymentState.Finished, PaymentState.Completed, PaymentState.None, PaymentState.None, PaymentState.None],
            Milestones.GetPaymentRewards().Select(each => each.State)
        );
        Assert.Equal((2, 1.5f, false, true), (Streak.EventDay, Streak.CurrentPoint, Streak.Completed, Streak.Finished));
        Assert.Equal(PaymentState.Finished, Streak.GetPaymentReward(1)!.State);
        Assert.All(Streak.GetPaymentRewards().Skip(1), each => Assert.Equal(PaymentState.None, each.State));

        Events.LoadFromJson("");

        Assert.Equal(0, Milestones.CurrentPoint);
        Assert.Equal((1, 0f, false, false), (Streak.EventDay, Streak.CurrentPoint, Streak.Completed, Streak.Finished));
        Assert.All<PaymentStep>(
            [.. Milestones.GetPaymentRewards(), .. Streak.GetPaymentRewards()],
            each => Assert.Equal(PaymentState.None, each.State)
        );
    }

    // Day 1 began at midnight on 1 March and met its target of three; the game is started again at these moments.
    [Theory]
    [InlineData(1, "23:59:59", 1, false)]
    [InlineData(2, "00:00:00", 2, false)] // the next server day
    [InlineData(2, "23:59:59", 2, false)]
    [InlineData(3, "00:00:00", 1, true)] // a whole day skipped, though the first was met
    public void A_streak_day_lasts_until_the_next_server_midnight_and_a_start_two_midnights_on_ends_the_streak(
        int date,
        string clock,
        int eventDay,
        bool finished
    )
    {
        OpenStore();
        Run(version: 1);
        Bought("gems_1", "gems_1", "gems_1");

        Calendar.Advance(
            new DateTime(2027, 3, date).Add(TimeSpan.Parse(clock, System.Globalization.CultureInfo.InvariantCulture))
                - Clock.Now
        );
        RestartKeepingProfile();
        Run(version: 1);

        Assert.Equal((eventDay, finished), (Streak.EventDay, Streak.Finished));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)] // a new cycle waits until the server runs it
    public void A_streak_that_the_server_has_switched_off_stays_as_it_is_whatever_its_cycle_or_the_days_gone_by(
        int version
    )
    {
        OpenStore();
        Run(version: 1);
        Bought("gems_1", "gems_1", "gems_1");

        NextDay(3);
        RestartKeepingProfile();
        Answer(State(Limited, version, "01/03/2027", "08/03/2027", active: false));
        AskServer();

        Assert.Equal(
            (1, false, PaymentState.Completed),
            (Streak.EventDay, Streak.Finished, Streak.GetPaymentReward(1)!.State)
        );
    }

    [Fact]
    public void A_counted_purchase_tells_the_red_dots_of_both_spending_events_and_one_the_store_does_not_know_tells_nothing()
    {
        OpenStore();
        Run(version: 1);
        Listen(EventKey.OnCumulativePaymentNoti, "milestones");
        Listen(EventKey.OnShopNoti, "streak");

        Bought("unknown_product");
        Assert.Empty(Heard);
        Bought("gems_1");
        Assert.Equal(["milestones", "streak"], Heard.Order());
    }

    // Four ninety-nine three times is 14.969999 in single precision; the text rounds it to cents and groups thousands.
    [Theory]
    [InlineData("Gems2", 1, false, -1f, "")]
    [InlineData("Gems2", 3, true, 14.97f, "14.97 USD")]
    [InlineData("Gems6", 20, true, 1999.8f, "1,999.8 USD")]
    public void A_target_is_a_packs_price_times_its_scale_and_has_no_amount_and_no_text_before_the_store_is_ready(
        string pack,
        int scale,
        bool storeReady,
        float target,
        string text
    )
    {
        if (storeReady)
            OpenStore();
        var milestone = new CumulativePaymentEvent.PaymentReward
        {
            referencePack = Assets.Load<Pack>("Items/GemPacks/" + pack),
            referenceScale = scale,
        };

        Assert.Equal(target, milestone.GetRequirePoint(), 0.001f);
        Assert.Equal(text, milestone.GetRequirePointString());
    }
}
