using Vantorel.Core.Events;
using Vantorel.Missions;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Tests.Missions.LiveEvents;

public sealed class ExchangeEventTests : LiveEventTest
{
    private static OrvexConquerEvent Orvex => Event<OrvexConquerEvent>();
    private static ZoverUzedEvent Festival => Event<ZoverUzedEvent>();

    private void Run(int version)
    {
        Answer(State(Conquer, version, "01/03/2027", "15/03/2027"), State(Candy, version, "01/03/2027", "11/03/2027"));
        AskServer();
    }

    private static Mission Kills => Orvex.MissionData.missions[2];

    private static int Held(int item) => Inventory.GetItem(item).Amount;

    /// <summary>
    /// The shipped offers hold one reward each, since their cursors are not saved; these tests give the first offer of
    /// each event the skin and then the prize beside it, to watch a cursor move.
    /// </summary>
    private static void QueueTheFirstTwoOffers()
    {
        foreach (ExchangeEvent exchange in (ExchangeEvent[])[Orvex, Festival])
            exchange.exchangeItems[0].queue = [.. exchange.exchangeItems[0].queue, .. exchange.exchangeItems[1].queue];
    }

    [Fact]
    public void A_first_cycle_puts_each_offer_on_its_first_reward_that_may_be_given_and_tells_of_its_start()
    {
        QueueTheFirstTwoOffers();
        List<string> started = [];
        EventDispatcher.Instance.AddListener<EventKey.EventStateChange>(change =>
            started.Add($"{change.Data.EventName} {change.State}")
        );
        GameResource.ShipData.GetShipById(503)!.GetSkinByIndex(1)!.Unlock();

        Run(version: 1);

        Assert.Equal(["orvex_conquer Start", "candy_festival Start"], started);
        Assert.Equal((1, false), (Orvex.CurrentLevel, Orvex.CurrentLevelCompleted));
        Assert.Equal(1, Orvex.GetExchangeItem(0)!.CurrentIndex); // the skin is owned: the chests instead
        Assert.Equal(0, Festival.GetExchangeItem(0)!.CurrentIndex);
    }

    [Fact]
    public void A_new_cycle_of_an_event_that_the_server_switched_off_tells_of_no_start()
    {
        List<string> started = [];
        EventDispatcher.Instance.AddListener<EventKey.EventStateChange>(change =>
            started.Add($"{change.Data.EventName} {change.State}")
        );

        Answer(
            State(Conquer, 1, "01/03/2027", "15/03/2027", active: false),
            State(Candy, 1, "01/03/2027", "11/03/2027")
        );
        AskServer();

        Assert.Equal(["candy_festival Start"], started);
    }

    [Fact]
    public void The_ladder_is_won_then_claimed_level_by_level_and_stops_after_the_last()
    {
        Run(version: 1);
        Assert.Null(Orvex.GetLevel(0));
        Assert.Equal(6, Orvex.GetLevel(6)!.Level);

        List<bool> done = [Orvex.IsCompletedAllLevel];
        for (var level = 1; level <= Orvex.TotalLevel + 1; level++)
        {
            Orvex.CompleteCurrentLevel();
            Orvex.NextLevel();
            done.Add(Orvex.IsCompletedAllLevel);
        }

        Assert.Equal((7, true), (Orvex.CurrentLevel, Orvex.IsCompletedAllLevel));
        Assert.Equal([false, false, false, false, false, false, true, true], done); // the sixth level is still to play
    }

    // Both events allow three adverts a day.
    [Fact]
    public void The_event_adverts_may_be_watched_three_times_a_day_and_no_more()
    {
        Run(version: 1);
        foreach (ExchangeEvent exchange in (ExchangeEvent[])[Orvex, Festival])
        {
            List<bool> open = [];
            for (var watched = 0; watched < 4; watched++)
            {
                open.Add(exchange.CanWatchAdsReward);
                exchange.CompletedWatchAdsReward();
            }

            Assert.Equal([true, true, true, false], open);
        }
    }

    [Fact]
    public void A_new_server_day_restarts_the_missions_and_the_daily_counts_but_keeps_the_ladder()
    {
        Run(version: 2);
        Orvex.CompleteCurrentLevel();
        Orvex.NextLevel();
        Orvex.CompletedWatchAdsReward();
        Festival.CompletedWatchAdsReward();
        Festival.CompletedPlayLevel();
        Festival.CompletedPlayLevel();
        Festival.CompletedWatchAdsLevel();
        Kills.CurrentProgress = 40;
        Assert.Equal((false, true, 1), (Festival.HasFreeTurnPlay, Festival.HasAdsTurnPlay, Festival.PlaysLeft));

        RestartKeepingProfile();
        Run(version: 2);
        Assert.Equal(
            (2, 1, 40, 1),
            (Orvex.CurrentLevel, Orvex.CurrentAdsRewardTime, Kills.CurrentProgress, Festival.PlaysLeft)
        );

        NextDay();
        RestartKeepingProfile();
        Run(version: 2);
        Assert.Equal(
            (2, 0, 0, 4),
            (Orvex.CurrentLevel, Orvex.CurrentAdsRewardTime, Kills.CurrentProgress, Festival.PlaysLeft)
        );
        Assert.Equal(0, Festival.CurrentAdsRewardTime);
        Assert.Equal(new DateTime(2027, 3, 3), Orvex.ResetTime);
    }

    [Fact]
    public void A_new_cycle_takes_the_event_items_away_and_moves_on_only_the_offers_that_were_bought()
    {
        QueueTheFirstTwoOffers();
        Run(version: 3);
        Orvex.CompleteCurrentLevel();
        Orvex.NextLevel();
        Inventory.Add(new ItemStack(ItemIds.OrvexCore, 500), new ItemStack(ItemIds.Candy, 90));
        var coins = Held(ItemIds.Coin);

        NextDay(28);
        RestartKeepingProfile();
        QueueTheFirstTwoOffers();
        Orvex.GetExchangeItem(0)!.SetCollected(true); // bought in this process: cursors are not saved
        Run(version: 4);

        Assert.Equal((0, 0, coins), (Held(ItemIds.OrvexCore), Held(ItemIds.Candy), Held(ItemIds.Coin)));
        Assert.Equal(1, Orvex.CurrentLevel);
        Assert.Equal((1, false), (Orvex.GetExchangeItem(0)!.CurrentIndex, Orvex.GetExchangeItem(0)!.Collected));
        Assert.Equal(0, Orvex.GetExchangeItem(1)!.CurrentIndex);
    }

    [Fact]
    public void An_offer_whose_later_rewards_may_not_be_given_stays_where_it_is()
    {
        QueueTheFirstTwoOffers();
        Run(version: 1);
        var skinFirst = Festival.GetExchangeItem(0)!;
        skinFirst.SetCurrent(-1);
        GameResource.ShipData.GetShipById(505)!.GetSkinByIndex(1)!.Unlock();
        skinFirst.NextReward();
        Assert.Equal(1, skinFirst.CurrentIndex);

        skinFirst.NextReward();
        Assert.Equal(1, skinFirst.CurrentIndex);
    }

    [Fact]
    public void Candy_drops_in_the_shares_that_the_bags_deal()
    {
        var kills = Enumerable.Range(0, 30).Select(_ => Festival.GetEnemyDropEventItem()).ToList();
        var bosses = Enumerable.Range(0, 12).Select(_ => Festival.GetBossDropEventItem()).ToList();

        Assert.Equal((6, 9), (kills.Count(each => each > 0), kills.Sum()));
        Assert.Equal(90, bosses.Sum());
    }
}
