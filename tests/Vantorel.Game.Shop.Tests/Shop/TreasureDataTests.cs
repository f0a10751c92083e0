/*
 * Covers the treasure board's life: a reset fills it, openings change it, and saving and loading
 * carry it over until its thirty days end. The tests work on the one Board held by GameResource,
 * so most begin with Reset or a load to get a known state. The remaining tests check the text of
 * the countdowns, where the units shown depend on the time left and their letters on the language.
 */
using Vantorel.Data;
using Vantorel.Shop.Treasure;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Shop;

public sealed class TreasureDataTests : DataTest
{
    private static TreasureData Board => GameResource.TreasureData;

    [Fact]
    public void A_new_board_holds_eight_different_rewards_and_one_free_opening_for_thirty_days()
    {
        Board.Reset();
        var rewards = Board.GetRewards();
        Assert.Equal(8, rewards.Length);
        Assert.Equal(8, rewards.Select(reward => reward.reward.Id).Distinct().Count());
        Assert.All(rewards, reward => Assert.False(reward.collected));
        Assert.Equal((1, Clock.Now.AddDays(30)), (Board.FreeTime, Board.ResetTime));
        Assert.Contains(Board.GetSpecialReward().reward.Id, Board.specialRewards.Select(reward => reward.Id));
    }

    [Fact]
    public void A_saved_board_comes_back_until_its_time_is_up()
    {
        Board.Reset();
        Board.OnOpenFree();
        Board.CollectNormal(2);
        var saved = Board.SaveToJson();
        Assert.StartsWith("""{"ft":0,"t":""", saved, StringComparison.Ordinal);

        // Wipes the openings from memory, so that the values checked next can only come from the
        // record.
        Board.Reset();
        Board.LoadFromJson(saved);
        Assert.Equal(0, Board.FreeTime);
        Assert.True(Board.GetRewards()[2].collected);
        Assert.Equal(7, Board.LeftNormalRewards);

        // Exactly thirty days is already too late: the same record now yields a new board instead
        // of the saved one.
        Calendar.Advance(TimeSpan.FromDays(30));
        Board.LoadFromJson(saved);
        Assert.Equal((1, 8), (Board.FreeTime, Board.LeftNormalRewards));
    }

    /// <summary>
    /// The second record has no special reward and an empty list, the third no list at all. Both
    /// store 0 free openings, so reading 1 afterwards shows that the record was dropped.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"ft":0,"t":"01/01/2030 00:00:00","r":[]}""")]
    [InlineData("""{"ft":0,"t":"01/01/2030 00:00:00","sr":{"reward":{"i":1,"a":5},"collected":false}}""")]
    public void A_record_that_lacks_its_board_brings_a_new_one(string saved)
    {
        Board.LoadFromJson(saved);
        Assert.Equal((1, 8), (Board.FreeTime, Board.LeftNormalRewards));
    }

    [Fact]
    public void A_special_pod_is_opened_once_and_what_it_gives_is_what_is_returned()
    {
        Board.Reset();
        // Forces the random fragment as the special reward, so that collecting has to turn it into
        // a concrete one with an id from 201 to 210.
        Board.GetSpecialReward().reward = new(ItemIds.RandomSkinFragment, 1);

        var received = Board.CollectSpecial();

        var fragment = Assert.Single(received);
        Assert.InRange(fragment.Id, 201, 210);
        Assert.Equal(fragment.Amount, Inventory.GetItem(fragment.Id).Amount);
        // The random item itself must not reach the inventory, only the fragment drawn for it.
        Assert.Equal(0, Inventory.GetItem(ItemIds.RandomSkinFragment).Amount);
        Assert.True(Board.SpecialRewardCollected);
    }

    /// <summary>
    /// From a day up the seconds are cut, not rounded: 2,591,999 seconds read 29d23h59m. Below a
    /// day the days go, below an hour the hours too, and a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(30 * 86400 - 1, "29d23h59m")]
    [InlineData(86400, "01d00h00m")]
    [InlineData(86399, "23h59m59s")]
    [InlineData(3600, "01h00m00s")]
    [InlineData(3599, "59m59s")]
    [InlineData(-5, "00m00s")]
    public void The_board_counts_down_in_days_then_hours_then_minutes(int seconds, string shown) =>
        Assert.Equal(shown, TreasurePanel.FormatLeft(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData(30 * 86400 - 1, "29д 23ч 59м")]
    [InlineData(3599, "59м 59с")]
    public void The_board_marks_its_countdown_with_the_players_units(int seconds, string shown)
    {
        try
        {
            Localization.CurrentLanguage = "Russian";
            Assert.Equal(shown, TreasurePanel.FormatLeft(TimeSpan.FromSeconds(seconds)));
        }
        finally
        {
            // The language is static, so it is put back even when the assertion fails; otherwise
            // later tests would read Russian text.
            Localization.CurrentLanguage = "English";
        }
    }

    /// <summary>
    /// Hours run on past a day: 26 * 3600 + 61 seconds read 26:01:01.
    /// </summary>
    [Theory]
    [InlineData(3600, "01:00:00")]
    [InlineData(3599, "59:59")]
    [InlineData(26 * 3600 + 61, "26:01:01")]
    public void A_surprise_box_drops_the_hours_in_its_last_hour(int seconds, string shown) =>
        Assert.Equal(shown, Vantorel.Shop.Spins.Countdowns.ShortClock(TimeSpan.FromSeconds(seconds)));
}
