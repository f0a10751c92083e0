using Vantorel.Core.Events;
using Vantorel.Missions;
using Vantorel.Missions.Checkers;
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
        List<(bool won, bool afterClaim)> flags = [];
        for (var level = 1; level <= Orvex.TotalLevel + 1; level++)
        {
            Orvex.CompleteCurrentLevel();
            var won = Orvex.CurrentLevelCompleted;
            Orvex.NextLevel();
            flags.Add((won, Orvex.CurrentLevelCompleted));
            done.Add(Orvex.IsCompletedAllLevel);
        }

        Assert.Equal((7, true), (Orvex.CurrentLevel, Orvex.IsCompletedAllLevel));
        Assert.Equal([false, false, false, false, false, false, true, true], done); // the sixth level is still to play
        // A claim starts the next level unwon; past the last there is nothing to claim, so the win stays.
        Assert.Equal([.. Enumerable.Repeat((true, false), 6), (true, true)], flags);
    }

    // The conquer ladder has six levels of six waves, numbered 5 to 10 in the first; the exchange has seven offers.
    [Fact]
    public void Levels_waves_and_offers_are_found_from_their_first_to_their_last_and_none_just_outside()
    {
        Assert.Equal<int?[]>([null, 1, 6, null], [.. new[] { 0, 1, 6, 7 }.Select(n => Orvex.GetLevel(n)?.Level)]);
        var first = Orvex.GetLevel(1)!;
        Assert.Equal<int?[]>([null, 5, 10, null], [.. new[] { 0, 1, 6, 7 }.Select(n => first.GetWave(n)?.wave)]);
        Assert.Equal(
            [null, Orvex.exchangeItems[0], Orvex.exchangeItems[6], null],
            new[] { -1, 0, 6, 7 }.Select(Orvex.GetExchangeItem)
        );
    }

    // Two free plays and two after adverts a day.
    [Fact]
    public void The_festival_level_is_flown_twice_free_and_then_twice_after_an_advert_each_day()
    {
        Run(version: 1);
        List<(bool free, bool advert, int left)> seen = [];
        void Look() => seen.Add((Festival.HasFreeTurnPlay, Festival.HasAdsTurnPlay, Festival.PlaysLeft));

        Look();
        Festival.CompletedPlayLevel();
        Look();
        Festival.CompletedPlayLevel();
        Look();
        Festival.CompletedWatchAdsLevel();
        Look();
        Festival.CompletedWatchAdsLevel();
        Look();

        Assert.Equal([(true, true, 4), (true, true, 3), (false, true, 2), (false, true, 1), (false, false, 0)], seen);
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

    // A claimed mission that hides once claimed, and one that needs the campaign's tenth level, start again too.
    [Fact]
    public void A_new_server_day_restarts_every_mission_of_the_book_hidden_and_locked_ones_too()
    {
        Run(version: 1);
        var claimed = (SimpleMission)Orvex.MissionData.missions[0];
        var locked = (SimpleMission)Orvex.MissionData.missions[1];
        claimed.hideOnFinished = true;
        claimed.CurrentProgress = claimed.TotalProgress;
        claimed.Finish();
        locked.conditions = [new UnlockCollectMission { levelUnlock = 10 }];
        locked.CurrentProgress = 2;
        Assert.False(locked.Unlocked);

        NextDay();
        Run(version: 1);

        Assert.Equal((false, 0, 0), (claimed.Finished, claimed.CurrentProgress, locked.CurrentProgress));
    }

    /// <summary>
    /// A device that never saw a cycle: its save is empty, or was written while the server gave version 0. Before it,
    /// the third level was won, two free plays, one advert play and adverts were taken and 40 enemies killed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_cycle_starts_the_ladder_the_plays_the_adverts_the_missions_and_the_event_items_afresh(
        bool emptySave
    )
    {
        var version = emptySave ? 1 : 0;
        Orvex.LoadFromJson($$"""{"e":{{version}},"t":"01/03/2027","cl":3,"clc":true,"cat":2}""");
        Festival.LoadFromJson($$"""{"e":{{version}},"t":"01/03/2027","ft":2,"at":1,"cat":3}""");
        Kills.CurrentProgress = 40;
        Inventory.Add(new ItemStack(ItemIds.OrvexCore, 500), new ItemStack(ItemIds.Candy, 90));
        Assert.Equal((3, true, 1), (Orvex.CurrentLevel, Orvex.CurrentLevelCompleted, Festival.PlaysLeft));

        if (emptySave)
        {
            Orvex.LoadFromJson("");
            Festival.LoadFromJson("");
        }
        else
        {
            Run(version: 1);
        }

        Assert.Equal((1, false, 0), (Orvex.CurrentLevel, Orvex.CurrentLevelCompleted, Orvex.CurrentAdsRewardTime));
        Assert.Equal((0, 0, 0), (Festival.CurrentFreeTurn, Festival.CurrentAdsTurn, Festival.CurrentAdsRewardTime));
        Assert.Equal((0, 0, 0), (Kills.CurrentProgress, Held(ItemIds.OrvexCore), Held(ItemIds.Candy)));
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
        Orvex.CompletedWatchAdsReward();
        Festival.CompletedWatchAdsReward();
        Festival.CompletedPlayLevel();
        Festival.CompletedWatchAdsLevel();
        Kills.CurrentProgress = 40;

        NextDay(28);
        RestartKeepingProfile();
        QueueTheFirstTwoOffers();
        Orvex.GetExchangeItem(0)!.SetCollected(true); // bought in this process: cursors are not saved
        Run(version: 4);

        Assert.Equal((0, 0, coins), (Held(ItemIds.OrvexCore), Held(ItemIds.Candy), Held(ItemIds.Coin)));
        Assert.Equal(1, Orvex.CurrentLevel);
        Assert.Equal((1, false), (Orvex.GetExchangeItem(0)!.CurrentIndex, Orvex.GetExchangeItem(0)!.Collected));
        Assert.Equal(0, Orvex.GetExchangeItem(1)!.CurrentIndex);
        Assert.Equal(
            (0, 0, 4, 0),
            (Orvex.CurrentAdsRewardTime, Festival.CurrentAdsRewardTime, Festival.PlaysLeft, Kills.CurrentProgress)
        );
    }

    /// <summary>
    /// The skin condition answers for each stack: a reward of two skins is offered only while neither is owned. With
    /// the first conquer skin owned, an offer of both skins, a chest and that skin alone starts on the chest and stays
    /// there, and an offer of that skin alone has no reward to offer.
    /// </summary>
    [Fact]
    public void An_offer_passes_over_rewards_that_may_not_be_given_and_stays_put_when_none_is_left()
    {
        var skinOnly = Festival.exchangeItems[0].queue[0].condition;
        ExchangeEvent.Reward Skins(params int[] ships) =>
            new() { itemStacks = [.. ships.Select(ship => new ItemStack(ship, 2))], condition = skinOnly };
        GameResource.ShipData.GetShipById(503)!.GetSkinByIndex(1)!.Unlock();
        var chest = Festival.exchangeItems[1].queue[0];
        var offer = new ExchangeEvent.ExchangeItem { queue = [Skins(505, 503), chest, Skins(503)] };
        var owned = new ExchangeEvent.ExchangeItem { queue = [Skins(503)] };

        offer.Reset();
        owned.Reset();
        Assert.Equal((1, -1), (offer.CurrentIndex, owned.CurrentIndex));
        Assert.Null(owned.GetCurrentReward());

        offer.SetCollected(true);
        offer.NextReward();
        Assert.Equal((1, true), (offer.CurrentIndex, offer.Collected));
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
