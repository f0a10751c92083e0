using Vantorel.Core.Events;
using Vantorel.Missions.OnlineGifts;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions;

public class OnlineGiftTests : DataTest
{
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
        Calendar.Advance(Clock.Today.AddHours(10) - Clock.Now);
        var gifts = Gifts();
        gifts.LoadFromJson("");
        Calendar.Advance(TimeSpan.FromSeconds(12.7));
        var saved = gifts.SaveToJson();
        Assert.EndsWith("\"e\":12,\"i\":0}", saved);

        var resumed = Gifts();
        resumed.LoadFromJson(saved);
        Assert.Equal(48, resumed.LeftTime);
        Assert.False(resumed.CheckCurrentCompleted());
        Calendar.Advance(TimeSpan.FromSeconds(48));
        Assert.True(resumed.CheckCurrentCompleted());

        resumed.NextGift();
        Assert.Equal(1, resumed.CurrentIndex);
        Calendar.Advance(TimeSpan.FromDays(1));
        var nextDay = Gifts();
        nextDay.LoadFromJson(
            resumed
                .SaveToJson()
                .Replace(
                    Clock.Today.ToString("dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture),
                    Clock.Today.AddDays(-1).ToString("dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture)
                )
        );
        Assert.Equal((0, 60), (nextDay.CurrentIndex, nextDay.LeftTime));
    }

    [Fact]
    public void A_new_chain_whose_first_gift_needs_no_time_is_ready_at_once_and_only_then()
    {
        Listen(EventKey.OnOnlineGiftNoti, "ready");
        Gifts(firstTime: 0).LoadFromJson("");
        Assert.Equal(["ready"], Heard);

        Heard.Clear();
        Gifts(firstTime: 0).LoadFromJson(Gifts(firstTime: 0).SaveToJson());
        Assert.Empty(Heard);
    }

    [Fact]
    public void Outside_the_chain_there_is_an_empty_gift()
    {
        var gifts = Gifts();
        Assert.Null(gifts.GetGiftReward(-1).reward);
        Assert.Null(gifts.GetGiftReward(2).reward);
        Assert.Equal(100, gifts.GetGiftReward(0).Reward!.Amount);
    }

    [Fact]
    public void Each_count_drops_the_fraction_of_a_second_since_the_one_before()
    {
        var gifts = Gifts();
        gifts.LoadFromJson("");
        Calendar.Advance(TimeSpan.FromSeconds(0.6));
        gifts.CheckCurrentCompleted();
        Calendar.Advance(TimeSpan.FromSeconds(0.6));
        gifts.CheckCurrentCompleted();
        Assert.Equal(60, gifts.LeftTime);

        Calendar.Advance(TimeSpan.FromSeconds(1.5));
        gifts.CheckCurrentCompleted();
        Assert.Equal(59, gifts.LeftTime);
    }
}
