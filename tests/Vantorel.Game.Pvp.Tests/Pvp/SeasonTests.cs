using Vantorel.Popups.Rewards;
using Vantorel.Pvp;
using Vantorel.Pvp.Ladder;
using Vantorel.Pvp.Screens;

namespace Vantorel.Tests.Pvp;

public sealed class SeasonTests : PvpServerTest
{
    private static SeasonData Seasons => GameResource.SeasonData;

    [Fact]
    public void A_season_rolls_over_once_when_the_servers_clock_passes_its_end()
    {
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 300, mc = 9, mw = 5, ws = 2 };
        var manager = PvPManager.Instance;
        var clock = new SceneObject("seasonClock").Add<SeverEventTimeListener>();
        Until(() => clock.IsRunning, seconds: 5);
        var firstEnd = PrefSaver.instance.SeasonEndTime;
        Assert.False(clock.IsSeasonFinished);

        Calendar.Advance(TimeSpan.FromDays(29));
        clock.Connect();
        Until(() => clock.NewSeasonReady, seconds: 5);
        Assert.True(clock.IsSeasonFinished);

        clock.NextSeason();
        clock.NextSeason();
        clock.Connect();
        Step(30);

        Assert.Equal(2, Seasons.CurrentSeason);
        Assert.True(PrefSaver.instance.SeasonEndTime > firstEnd);
        Assert.False(clock.IsSeasonFinished);
        var record = PrefSaver.UserPvpData;
        Assert.Equal((300, 0, 0, 0, 0), (record.prp, record.rp, record.mc, record.mw, record.ws));
        Assert.Equal((300, 0), (manager.LocalPlayer!.PreviousRankPoint, manager.LocalPlayer.RankPoint));
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, -1)]
    public void A_duel_after_the_season_has_ended_counts_but_moves_no_points(bool isWin, int wins, int streak)
    {
        var clock = new SceneObject("seasonClock").Add<SeverEventTimeListener>();
        Until(() => clock.IsRunning, seconds: 5);
        Calendar.Advance(TimeSpan.FromDays(29));
        clock.Connect();
        Until(() => clock.IsSeasonFinished, seconds: 5);
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 300 };
        var center = PvPCenter.Instance;
        center.UpdatePlayerInfomation();
        Assert.Equal(0, center.PointsTakenByLoss(new PvPPlayer { ["rp"] = 300 }, new PvPPlayer()));

        var duel = center.FinishPvPMatch(
            isWin,
            new PvPPlayer { ["rp"] = 300 },
            new PvPPlayer { ["uid"] = "rival" },
            60
        );

        var record = PrefSaver.UserPvpData;
        Assert.Equal((300, 1, wins, streak), (record.rp, record.mc, record.mw, record.ws));
        Assert.Equal((0, 0), (duel.p, PrefSaver.UserProfileData.GetMatches().Single().p));
    }

    [Fact]
    public void The_progress_screen_pays_an_ended_season_once_in_one_stack_per_item_and_starts_the_next()
    {
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 240 };
        var clock = new SceneObject("seasonClock").Add<SeverEventTimeListener>();
        Until(() => clock.IsRunning, seconds: 5);
        Calendar.Advance(TimeSpan.FromDays(29));
        clock.Connect();
        Until(() => clock.NewSeasonReady, seconds: 5);
        var popups = Assets.Load<PopupHUD>("Layers/PopupHUD").Copy();
        var inventory = GameResource.PlayerInventory;
        var (coins, gems) = (inventory.GetItem(1).Amount, inventory.GetItem(2).Amount);

        PvPProgressPanel.CheckSeasonFinished();
        PvPProgressPanel.CheckSeasonFinished();

        // the three ranks reached pay 300 + 400 + 450 coins and 5 + 10 + 15 gems
        Assert.Equal((coins + 1150, gems + 30), (inventory.GetItem(1).Amount, inventory.GetItem(2).Amount));
        var shown = popups.GetFrame<GetRewardPopup>().Rewards;
        Assert.Equal([(1, 1150), (2, 30)], shown.Cast<ItemStack>().Select(item => (item.id, item.amount)));
        Assert.Equal(2, Seasons.CurrentSeason);
        Assert.False(clock.IsSeasonFinished);
    }

    [Fact]
    public void A_season_is_found_by_its_number_from_the_first_to_the_last_and_any_other_number_finds_the_first()
    {
        var all = Seasons.GetSeasons().ToList();

        Assert.True(all.Count > 2);
        Assert.Equal(
            [all[0], all[1], all[^1], all[0], all[0]],
            new[] { 1, 2, all.Count, 0, all.Count + 1 }.Select(Seasons.GetSeason)
        );
        Seasons.NextSeason();
        Assert.Equal(2, Seasons.CurrentSeason);
    }

    [Fact]
    public void The_season_end_pays_each_reached_rank_once()
    {
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 240 };

        var shown = Seasons.GetFinishSeasonRewards(setCollected: false).ToList();
        var first = Seasons.GetFinishSeasonRewards(setCollected: true).ToList();
        var again = Seasons.GetFinishSeasonRewards(setCollected: true).ToList();

        // three ranks reached, each with its coins and its gems; only a payout marks them
        Assert.Equal([1, 2, 1, 2, 1, 2], first.Select(stack => stack.id));
        Assert.Equal([300, 5, 400, 10, 450, 15], first.Select(stack => stack.amount));
        Assert.Equal(first, shown);
        Assert.Empty(again);
    }

    [Fact]
    public void Uncollected_rewards_carry_into_the_next_season_and_the_saved_state_comes_back()
    {
        var first = Seasons.GetCurrentSeason()!.ranks;
        first[0].CollectReward();
        first[1].reward = new ItemStack(1, 9999);

        Seasons.SetSeason(0);
        Assert.Equal(1, Seasons.CurrentSeason);
        Seasons.SetSeason(Seasons.SeasonCount + 5);
        Assert.Equal(Seasons.SeasonCount, Seasons.CurrentSeason);

        var last = Seasons.GetCurrentSeason()!.ranks;
        Assert.Equal((300, false), (last[0].reward!.amount, last[0].rewardCollected));
        Assert.Equal(9999, last[1].reward!.amount);

        last[2].CollectSeasonReward();
        last[2].Check();
        var saved = Seasons.SaveToJson();
        last[2].seasonRewardCollected = false;
        Seasons.LoadFromJson(saved);
        Assert.True(last[2].seasonRewardCollected && last[2].IsChecked);
        Assert.Equal(9999, last[1].reward!.amount);

        Seasons.LoadFromJson("");
        Assert.Equal(1, Seasons.CurrentSeason);
    }

    // Item 0 is the bet's own currency, so only an empty stack stands for a missing reward.
    [Theory]
    [InlineData(2, 8)]
    [InlineData(0, 1000)]
    [InlineData(5, 0)]
    public void A_ranks_rewards_come_back_from_a_save_as_they_went_in_and_a_missing_one_stays_missing(
        int id,
        int amount
    )
    {
        var rank = Seasons.GetCurrentSeason()!.ranks[1];
        (rank.reward, rank.seasonReward) = (new ItemStack(id, amount), null);

        Seasons.LoadFromJson(Seasons.SaveToJson());

        Assert.Equal((id, amount), (rank.reward!.id, rank.reward.amount));
        Assert.Null(rank.seasonReward);
    }

    [Fact]
    public void Moving_to_the_season_that_runs_changes_nothing_and_a_season_reward_carries_only_when_not_collected()
    {
        var first = Seasons.GetCurrentSeason()!.ranks;
        first[0].CollectReward();
        first[0].CollectSeasonReward();
        first[1].seasonReward = new ItemStack(2, 777);

        Seasons.SetSeason(Seasons.CurrentSeason);
        Assert.True(first[0].rewardCollected && first[0].seasonRewardCollected);

        var shipped = Seasons.GetSeason(2)!.ranks[0].seasonReward!.amount;
        first[0].seasonReward = new ItemStack(2, 555);
        Seasons.SetSeason(2);

        var next = Seasons.GetCurrentSeason()!.ranks;
        Assert.Equal(shipped, next[0].seasonReward!.amount);
        Assert.NotEqual(555, shipped);
        Assert.Equal(777, next[1].seasonReward!.amount);
        Assert.False(next[0].seasonRewardCollected);
    }

    [Fact]
    public void Data_without_seasons_finds_an_empty_rank_and_pays_nothing()
    {
        var empty = new SeasonData();

        Assert.Equal(0, empty.GetRankByScore(100).level);
        Assert.Empty(empty.GetFinishSeasonRewards(setCollected: true));
        Assert.Equal("", empty.SaveToJson());
    }

    // A save names its season or holds rank records; one that does neither, or none at all, begins at season 1.
    [Theory]
    [InlineData("", 1)]
    [InlineData("""{"s":0,"d":[]}""", 1)]
    [InlineData("""{"s":3}""", 3)]
    [InlineData("""{"s":0,"d":[{"l":2,"rc":true,"src":false,"r":{"i":1,"a":7},"s":{"i":2,"a":8},"ic":true}]}""", 0)]
    public void A_save_without_a_season_or_ranks_begins_at_the_first_season(string saved, int season)
    {
        Seasons.SetSeason(2);

        Seasons.LoadFromJson(saved);

        Assert.Equal(season, Seasons.CurrentSeason);
        Assert.Equal(season == 0, Seasons.GetSeason(1)!.GetRankByLevel(2).rewardCollected);
    }

    [Fact]
    public void A_rank_that_the_next_season_lacks_carries_nothing_and_a_saved_season_past_the_last_is_kept()
    {
        var next = Seasons.GetSeason(2)!;
        next.ranks = [.. next.ranks.Where(rank => rank.level != 4)];

        Seasons.SetSeason(2);
        Assert.Equal(
            (null, null, false),
            (next.noneRank.reward, next.noneRank.seasonReward, next.noneRank.rewardCollected)
        );

        Seasons.LoadFromJson(
            """{"s":99,"d":[{"l":2,"rc":true,"src":false,"r":{"i":1,"a":7},"s":{"i":2,"a":8},"ic":true}]}"""
        );
        Assert.Equal(99, Seasons.CurrentSeason);
        var second = Seasons.GetSeason(1)!.GetRankByLevel(2);
        Assert.Equal(
            (true, 7, 8, true),
            (second.rewardCollected, second.reward!.amount, second.seasonReward!.amount, second.IsChecked)
        );

        // Both ends of a rank's points belong to it.
        Assert.Equal([1, 1, 2], new[] { 0, 119, 120 }.Select(points => Seasons.GetRankByScore(points).level));
    }
}
