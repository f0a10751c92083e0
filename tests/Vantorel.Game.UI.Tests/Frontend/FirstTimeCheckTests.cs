/*
 * Tests the checks that greet a player at the start of the game, with the sale and version helpers
 * beside them. A step is staged from YAML and given a callback in Check, which it calls once it is
 * done; a finished count that has not moved means that the step is still waiting for a popup or
 * the store. What was already granted or greeted is kept in PrefSaver.instance, so a second Check
 * in one test plays a later start. Pass lets time run, PressBack closes the popup on top and
 * Calendar.Advance changes the day.
 */
using Vantorel.Data.Packs;
using Vantorel.Frontend.Checks;
using Vantorel.Frontend.Play;
using Vantorel.Missions.Actions;
using Vantorel.Popups.Rewards;
using Vantorel.Services.Purchases;
using Vantorel.Shop.Daily;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class FirstTimeCheckTests : UiTest
{
    /// <summary>
    /// Each level's reward is halved by itself and rounded down: 5 gives 2 and 1 gives 0, so 2
    /// cores are paid, where halving the sum of 6 would give 3. The level whose half is 0 is marked
    /// as collected too, while the one without a star is neither paid nor marked.
    /// </summary>
    [Fact]
    public void Skill_cores_owed_for_a_starred_level_are_halved_and_every_such_level_is_marked()
    {
        var levels = GameResource.LevelCollection.levels;
        (levels[0].specialReward, levels[1].specialReward, levels[2].specialReward) = (
            new ItemStack(ItemIds.SkillCore, 5),
            new ItemStack(ItemIds.SkillCore, 1),
            new ItemStack(ItemIds.SkillCore, 8)
        );
        levels[0].difficultData[0].hasWin = levels[1].difficultData[0].hasWin = true; // the third has no star

        var rewards = CheckItemSkill.GetRewards(2).ToList();

        Assert.Equal([(ItemIds.SkillCore, 2)], rewards.Select(stack => (stack.Id, stack.Amount)));
        Assert.Equal([true, true, false], levels.Take(3).Select(level => level.CollectedSpecialReward));
        // The marks set by the first call leave nothing to pay.
        Assert.Empty(CheckItemSkill.GetRewards(2));
    }

    [Fact]
    public void The_skill_core_grant_runs_once_ever()
    {
        var step = Stage<CheckItemSkill>("CheckItemSkill: {}");
        _ = Popups;
        var finished = 0;

        step.Check(() => finished++);
        // A step with nothing left to do must still call back, or whatever follows it in the start
        // would never run.
        step.Check(() => finished++);

        Assert.Equal(2, finished);
        Assert.False(PrefSaver.instance.NeedCheckItemSkill);
    }

    [Fact]
    public void A_day_without_a_daily_bonus_moves_the_date_on_and_shows_nothing()
    {
        var step = Stage<CheckBenefitDaily>("CheckBenefitDaily: {}");
        _ = Popups;
        var finished = 0;

        step.Check(() => finished++);

        Assert.Equal(1, finished);
        // The next date is stored even though nothing was paid, so the step counts as done for
        // today.
        Assert.Equal(Clock.Today.AddDays(1), PrefSaver.instance.DailyBenefitDateTimeReady);
        Assert.Null(Popups.GetFrameOnTop<GetRewardPopup>());
    }

    [Fact]
    public void A_days_bonus_is_paid_once_and_says_where_it_comes_from()
    {
        Author(
            "Data/VipData.yaml",
            """
            !VipData
            vips:
              - id: 601
                requirePoint: 10
                benefits: [{ actions: [!AddRewardBonusAction { bonus: DailyReward, item: 5 Gem }] }]
            productPoint: { comparerPack: Items/VipReference, point: 10 }
            """
        );
        var step = Stage<CheckBenefitDaily>("CheckBenefitDaily: {}");
        _ = Popups;
        // Exactly the 10 points that the authored level requires, which brings its daily 5 gems
        // into force.
        GameResource.VipData.VipPoint = 10;
        var gems = Inventory.GetItem(ItemIds.Gem).Amount;

        step.Check(null);

        var popup = Popups.GetFrameOnTop<GetRewardPopup>()!;
        Assert.Equal(gems + 5, Inventory.GetItem(ItemIds.Gem).Amount);
        Assert.StartsWith("What your VIP level and your cards give you every day.", popup.messageText!.Value);
        PressBack();
        Pass(0.5f);
        // The first popup is closed by now, so only the stored date can keep this check from
        // paying again.
        step.Check(null);
        Assert.Equal(gems + 5, Inventory.GetItem(ItemIds.Gem).Amount);
    }

    [Fact]
    public void The_calendar_step_waits_for_the_reward_that_the_calendar_paid_and_is_done_for_the_day()
    {
        var step = Stage<CheckDailyReward>("CheckDailyReward: {}");
        _ = Popups;
        var finished = 0;

        step.Check(() => finished++);
        var calendar = Popups.GetFrameOnTop<DailyRewardPopup>()!;
        Pass(0.5f);
        calendar.ClaimNormal();
        Pass(0.5f);
        Assert.NotNull(Popups.GetFrameOnTop<GetRewardPopup>());
        // Claiming closes nothing for the step yet: it calls back only after the reward popup has
        // been dismissed as well.
        Assert.Equal(0, finished);

        PressBack();
        Pass(0.5f);
        Assert.Equal(1, finished);

        step.Check(() => finished++);
        // The second check on the same day calls back at once, without opening the calendar.
        Assert.Equal((2, null), (finished, Popups.GetFrameOnTop<DailyRewardPopup>()));
    }

    [Fact]
    public void A_calendar_closed_without_a_claim_greets_no_more_that_day_but_can_still_be_claimed()
    {
        var step = Stage<CheckDailyReward>("CheckDailyReward: {}");
        _ = Popups;
        var finished = 0;

        step.Check(() => finished++);
        Pass(0.5f);
        PressBack();
        Pass(0.5f);
        Assert.Equal((1, null), (finished, Popups.GetFrameOnTop<DailyRewardPopup>()));

        // Nor at the next start of the game that day; the day's reward waits to be claimed all the same.
        step.Check(() => finished++);
        Assert.Equal((2, null), (finished, Popups.GetFrameOnTop<DailyRewardPopup>()));
        // Greeting and claiming are remembered apart: the calendar has greeted today, yet day 1
        // can still be taken.
        Assert.True(PrefSaver.instance.CheckDailyGiftCanTakeToday(1));

        Calendar.Advance(TimeSpan.FromDays(1));
        step.Check(() => finished++);
        Assert.NotNull(Popups.GetFrameOnTop<DailyRewardPopup>());
        // The count stays at 2 because the new day's calendar is open and the step waits for it.
        Assert.Equal(2, finished);
    }

    // Today's day was claimed from the play menu after midnight, before the game greeted on this day.
    [Fact]
    public void A_calendar_whose_next_day_comes_tomorrow_does_not_greet_today()
    {
        var step = Stage<CheckDailyReward>("CheckDailyReward: {}");
        _ = Popups;
        // Makes day 2 the next one to claim, as it is once day 1 has been taken today; there is
        // nothing to offer before tomorrow.
        PrefSaver.instance.DailyGiftDayReady = 2;
        var finished = 0;

        step.Check(() => finished++);
        Assert.Equal((1, null), (finished, Popups.GetFrameOnTop<DailyRewardPopup>()));

        Calendar.Advance(TimeSpan.FromDays(1));
        step.Check(() => finished++);
        Assert.NotNull(Popups.GetFrameOnTop<DailyRewardPopup>());
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData("CheckSubcription: { pack: Items/Subscriptions/Fortune }")]
    [InlineData("CheckTrialSubscription: { subGem: Items/Subscriptions/Prospector }")]
    public void A_subscription_step_waits_for_a_store_still_starting_without_an_error(string yaml)
    {
        // Staged by the base type, so that one body serves both kinds of step.
        var step = Stage<FirstTimeCheck>(yaml);
        _ = Popups;
        var finished = 0;

        // The trial is offered only on every other check.
        if (step is CheckTrialSubscription)
            step.Check(null);
        step.Check(() => finished++);
        Pass(3);

        // No store answers here, so the step is still waiting for it.
        Assert.Equal((0, false), (finished, GameIAP.Instance.IsReady));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_subscription_that_begins_today_pays_its_first_daily_gift_tomorrow_and_once()
    {
        var pack = Assets.Load<SubscriptionPack>("Items/Subscriptions/Fortune");
        _ = Popups;
        var finished = 0;
        // Starts the subscription today, which is why the first request below calls back at once
        // with no popup.
        new AddDailyLoginGiftAction { pack = pack }.Execute();

        CheckSubcription.GetSubscriptionGift(pack, () => finished++);
        Assert.Equal((1, null), (finished, Popups.GetFrameOnTop<GetRewardPopup>()));

        Calendar.Advance(TimeSpan.FromDays(1));
        CheckSubcription.GetSubscriptionGift(pack, () => finished++);
        Assert.NotNull(Popups.GetFrameOnTop<GetRewardPopup>());
        // The day's gift counts as taken while its popup is still open, so closing the game at
        // this point cannot bring it a second time.
        Assert.False(PrefSaver.instance.CanGetDailyLoginGiftToday(pack.id));
    }

    /// <summary>
    /// A finish time is optional, and a sale without one has no end, but a product that is known is
    /// required even when the time lies ahead. Text that cannot be parsed gives null and does not
    /// throw, since the value comes from outside the game.
    /// </summary>
    [Theory]
    [InlineData("""{"productId":"gems_2"}""", true)]
    [InlineData("""{"productId":"gems_2","finishTime":"2001-01-01 00:00:00"}""", false)] // over
    [InlineData("""{"productId":"gems_2","finishTime":"2999-01-01 00:00:00"}""", true)]
    [InlineData("""{"finishTime":"2999-01-01 00:00:00"}""", false)]
    [InlineData("""{"productId":"no_such_product"}""", false)]
    [InlineData("not json", false)]
    [InlineData("", false)]
    public void A_remote_sale_needs_a_known_product_and_a_finish_time_still_ahead(string value, bool found) =>
        Assert.Equal(found, CheckSalePack.ReadRemoteSale(value) is not null);

    /// <summary>
    /// The first differing part decides: 1.7.0 is below 1.8 because 7 is less than 8, and 1.10.0 is
    /// above 1.9.5 because 10 is more than 9, though as text it would sort lower. The arguments are
    /// not interchangeable: extra parts of the first are ignored, whereas extra parts of the second
    /// are compared with 0.
    /// </summary>
    [Theory]
    [InlineData("1.7.0", "1.7.0", 0)]
    [InlineData("1.7.0", "1.8", -1)]
    [InlineData("1.10.0", "1.9.5", 1)]
    [InlineData("1.6.2.5", "1.6.2", 0)] // only as many parts count as the other has
    [InlineData("1.6", "1.6.1", -1)] // a missing part counts as 0
    [InlineData("1.6.2", "", 1)]
    [InlineData("1.x.3", "1.0.3", 0)] // and so does one that is not a number
    public void Versions_compare_part_by_part_as_numbers(string mine, string other, int order) =>
        Assert.Equal(order, GameVersionCheck.ComparerVersion(mine, other));
}
