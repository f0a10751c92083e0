/*
 * Covers the surprise box from the roll that brings it, through its hour on offer, to its
 * collection by hand or by advert. Most tests write a record with Saved, load it into the shared
 * Box and then roll or collect, so the simulated clock and the reached level decide the outcome.
 * The level has to be set before the roll, since below level eight no box comes.
 */
using System.Globalization;
using Vantorel.Data;
using Vantorel.Shop.SurpriseBox;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class SurpriseBoxTests : UiTest
{
    private static SurpriseBoxData Box => GameResource.SurpriseBoxData;

    private static string Moment(DateTime time) => time.ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The reset time lies six hours ahead, so that loading continues the saved period, and the
    /// reward is present because a record without one is discarded. With no finish given, the box
    /// time is DateTime.MinValue.
    /// </summary>
    private string Saved(int season, int left, DateTime finish = default) =>
        $$"""{"s":{{season}},"a":{{left}},"ft":"{{Moment(finish)}}","rt":"{{Moment(
            Clock.Now.AddHours(6)
        )}}","r":{"i":1,"a":100},"c":false}""";

    /// <summary>
    /// The percentages follow 20 x (saved season + 1) + 1, so a saved 3 gives 81, until a saved 4
    /// reaches 100.
    /// </summary>
    [Theory]
    [InlineData(0, 21)] // a box came last run: the next start rolls with season 1
    [InlineData(1, 41)] // the second start of a fresh profile
    [InlineData(3, 81)]
    [InlineData(4, 100)] // from season 5 on it always comes
    public void Each_start_without_a_box_raises_its_chance(int savedSeason, int percent)
    {
        ReachLevel(8);
        var came = 0;
        const int starts = 4000;
        for (var start = 0; start < starts; start++)
        {
            // Loading the same record on each pass keeps the season from climbing between rolls.
            Box.LoadFromJson(Saved(savedSeason, 3));
            if (Box.CheckActiveSeasson())
                came++;
        }

        // With 4000 starts a standard deviation stays below 0.8 points, so a margin of 3 rarely
        // fails by chance.
        Assert.InRange(came * 100.0 / starts, percent - 3, percent + 3);
    }

    [Fact]
    public void A_box_lasts_an_hour_and_three_come_at_most_before_a_later_reset()
    {
        ReachLevel(8);
        foreach (var left in new[] { 3, 2, 1 })
        {
            // A saved season of 4 makes the box certain, so no draw can upset the loop.
            Box.LoadFromJson(Saved(4, left));
            Assert.True(Box.CheckActiveSeasson());
            Assert.Equal((Clock.Now.AddHours(1), 0, left - 1), (Box.FinishTime, Box.Seasson, Box.ActiveTimes));
            Assert.Contains(Box.Reward.Id, Box.rewards.Select(reward => reward.Id));
        }

        // Season 9 would be certain to bring a box, so the refusal comes from having none left.
        Box.LoadFromJson(Saved(9, 0));
        Assert.False(Box.CheckActiveSeasson());

        // Loaded once the period is over, it starts a new one.
        Calendar.Advance(TimeSpan.FromHours(7));
        // Saved writes the reset relative to the advanced clock, so the replacement moves it from
        // six hours ahead to one hour past.
        Box.LoadFromJson(Saved(9, 0).Replace(Moment(Clock.Now.AddHours(6)), Moment(Clock.Now.AddHours(-1))));
        Assert.Equal((1, 3), (Box.Seasson, Box.ActiveTimes));
    }

    [Fact]
    public void Below_level_eight_no_box_is_rolled()
    {
        ReachLevel(7);
        Box.LoadFromJson(Saved(9, 3));
        Assert.False(Box.CheckActiveSeasson());
        Assert.Equal(DateTime.MinValue, Box.FinishTime);
    }

    [Fact]
    public void Collecting_ends_the_box_and_is_heard()
    {
        ReachLevel(8);
        Box.LoadFromJson(Saved(1, 3, Clock.Now.AddMinutes(30)));
        Assert.True(Box.Showing);
        var heard = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnSurpriseBoxCollected, () => heard++);

        Assert.Equal((1, 100), (Box.Collect().Id, Box.Reward.Amount));
        Assert.False(Box.Showing);
        Assert.Equal(1, heard);
        Assert.Contains("\"c\":true", Box.SaveToJson(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"s":3,"a":1}""")]
    public void A_record_without_a_reward_starts_afresh(string saved)
    {
        Box.LoadFromJson(saved);
        Assert.Equal((1, 3, DateTime.MinValue), (Box.Seasson, Box.ActiveTimes, Box.FinishTime));
    }

    [Fact]
    public void An_advert_watched_for_a_box_pays_it_even_if_its_hour_ran_out_meanwhile()
    {
        var panel = Stage<SurpriseBoxPanel>("extends: Screens/Luck/SurpriseBoxPanel");
        _ = Popups;
        _ = Vantorel.Services.Ads.AdsManager.Instance;
        ReachLevel(8);
        Box.LoadFromJson(Saved(1, 3, Clock.Now.AddMinutes(30)));
        panel.Show(instant: true);
        Pass(3.5f);

        var coins = Inventory.GetItem(ItemIds.Coin).Amount;
        // The box had 30 minutes left, so it is already over when the button is pressed.
        Calendar.Advance(TimeSpan.FromHours(1));
        Click(panel.watchButton);
        Pass(3);

        var shown = Assert.Single(Popups.GetFrame<GetRewardPopup>().Rewards);
        Assert.Equal((1, 100), (shown.Item!.Id, shown.Amount));
        Assert.Equal(coins + 100, Inventory.GetItem(ItemIds.Coin).Amount);
        Assert.True(Box.Completed);
    }
}
