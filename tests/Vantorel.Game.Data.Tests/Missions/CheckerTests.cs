using Vantorel.Core.Events;
using Vantorel.Match;
using Vantorel.Missions;
using Vantorel.Missions.Checkers;
using Vantorel.Pvp;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions;

public class CheckerTests : DataTest
{
    private static IntegerMission Counter() => new() { totalProgress = 100 };

    [Theory]
    [InlineData(ModePlay.Campaign, DifficultMode.Hard, 1)]
    [InlineData(ModePlay.Endless, DifficultMode.Medium, 1)]
    [InlineData(ModePlay.BossBattle, DifficultMode.Medium, 0)]
    [InlineData(ModePlay.Campaign, DifficultMode.None, 1)]
    public void Mode_and_difficulty_filters_accept_what_has_no_flag_outside_theirs(
        ModePlay mode,
        DifficultMode difficult,
        int counted
    )
    {
        var mission = Counter();
        new ClearLevel { mode = ModePlay.Campaign | ModePlay.Endless, difficult = DifficultMode.Crazy }.CheckMission(
            mission,
            new EventKey.LevelCompleted(mode, difficult, 3, 10, 0)
        );
        Assert.Equal(counted, mission.CurrentProgress);

        var onlyMedium = Counter();
        new ClearLevel { mode = ModePlay.Campaign, difficult = DifficultMode.Medium }.CheckMission(
            onlyMedium,
            new EventKey.LevelCompleted(ModePlay.Campaign, DifficultMode.Hard, 3, 10, 0)
        );
        Assert.Equal(0, onlyMedium.CurrentProgress);
    }

    [Theory]
    [InlineData(EnemyType.Enemy, 100, 1)]
    [InlineData(EnemyType.Enemy, 101, 0)]
    [InlineData(EnemyType.Rock, 5, 1)]
    [InlineData(EnemyType.Boss, 5, 0)]
    public void Kills_count_by_kind_and_level_range(EnemyType kind, int level, int counted)
    {
        var mission = Counter();
        var checker = new KillEnemy
        {
            mode = ModePlay.Campaign,
            difficult = DifficultMode.Crazy,
            enemyType = EnemyType.MiniBoss,
        };
        checker.CheckMission(
            mission,
            new EventKey.EnemyDead(null!, ModePlay.Campaign, DifficultMode.Medium, kind, level, 1)
        );
        Assert.Equal(counted, mission.CurrentProgress);
    }

    [Fact]
    public void Items_count_by_amount_for_the_listed_items_in_one_direction()
    {
        var mission = Counter();
        var checker = new CollectItem { actionType = ActionType.Add, items = [ItemIds.Gem] };

        checker.CheckMission(mission, new EventKey.InventoryChange(ActionType.Add, ItemIds.Gem, 7));
        checker.CheckMission(mission, new EventKey.InventoryChange(ActionType.Remove, ItemIds.Gem, 3));
        checker.CheckMission(mission, new EventKey.InventoryChange(ActionType.Add, ItemIds.Coin, 50));
        checker.CheckMission(mission, new EventKey.WaveCompleted(ModePlay.Campaign, DifficultMode.Medium));
        checker.CheckMission(mission);

        Assert.Equal(7, mission.CurrentProgress);
    }

    [Fact]
    public void Explore_only_raises_and_counts_from_the_data_can_lower()
    {
        var mission = Counter();
        var explore = new Explore { mode = ModePlay.Campaign, difficult = DifficultMode.Crazy };
        explore.CheckMission(mission, new EventKey.LevelCompleted(ModePlay.Campaign, DifficultMode.Medium, 12, 0, 0));
        explore.CheckMission(mission, new EventKey.LevelCompleted(ModePlay.Campaign, DifficultMode.Medium, 4, 0, 0));
        Assert.Equal(12, mission.CurrentProgress);

        new StarColelcted().CheckMission(mission);
        Assert.Equal(GameResource.LevelCollection.levels.Sum(level => level.CurrentDifficult), mission.CurrentProgress);
    }

    [Fact]
    public void The_daily_star_mission_counts_the_stars_won_and_not_each_star_event()
    {
        var campaign = GameResource.LevelCollection;
        campaign.LoadFromJson("{\"lvls\":[]}");
        Assert.Equal(0, PrefData.NumberStarCollected);
        GameResource.QuestData.LoadFromJson("");
        var mission = Assets.Load<IntegerMission>("Missions/Daily/EarnStars");
        mission.CurrentProgress = 0;
        mission.Start();

        // A first win raises the event from the level and again from the result screen; a replay from the screen.
        campaign.levels[0].RecordWin(DifficultMode.Medium);
        EventDispatcher.Instance.Dispatch(EventKey.OnStarCollected);
        campaign.levels[0].RecordWin(DifficultMode.Medium);
        EventDispatcher.Instance.Dispatch(EventKey.OnStarCollected);
        Assert.Equal(1, mission.CurrentProgress);

        campaign.levels[1].RecordWin(DifficultMode.Medium);
        EventDispatcher.Instance.Dispatch(EventKey.OnStarCollected);
        Assert.Equal(2, mission.CurrentProgress);
        mission.Finish();
        mission.Reset();

        // A mission that starts later counts from there, not from the stars won before it.
        var stars = new NewStars();
        var later = new IntegerMission { totalProgress = 3, onStart = [stars] };
        later.Start();
        stars.CheckMission(later);
        Assert.Equal(0, later.CurrentProgress);
        campaign.LoadFromJson("{\"lvls\":[]}");
    }

    // Level 1 is won on all three difficulties, which passes two of them; level 2 on the first, which passes one.
    [Fact]
    public void The_star_achievements_take_over_the_stars_already_won_as_they_start()
    {
        var campaign = GameResource.LevelCollection;
        campaign.LoadFromJson("{\"lvls\":[]}");
        foreach (var difficult in new[] { DifficultMode.Medium, DifficultMode.Hard, DifficultMode.Crazy })
            campaign.levels[0].RecordWin(difficult);
        campaign.levels[1].RecordWin(DifficultMode.Medium);
        GameResource.QuestData.LoadFromJson("");
        var fullStars = Assets.Load<IntegerMission>("Missions/Achievements/FullStars");
        var stars = Assets.Load<IntegerMission>("Missions/Achievements/Stars60");

        fullStars.Start();
        stars.Start();

        Assert.Equal((1, 3), (fullStars.CurrentProgress, stars.CurrentProgress));
        campaign.LoadFromJson("{\"lvls\":[]}");
    }

    [Fact]
    public void Drone_upgrades_count_drones_only_and_owned_drones_are_taken_over_at_start()
    {
        var ships = GameResource.ShipData;
        var mission = Counter();
        var upgrades = new UpdateStatDrone();
        upgrades.CheckMission(mission, new EventKey.UpdateStatCompleted(ships.GetAllShip().First(), null!));
        upgrades.CheckMission(mission, new EventKey.UpdateStatCompleted(ships.drones[0], null!));
        Assert.Equal(1, mission.CurrentProgress);

        ships.drones[1].Unlock();
        var owned = new UnlockShipMission { totalProgress = 5, onStart = [new UnlockDrone()] };
        owned.Start();
        Assert.Equal(ships.GetNumberDroneUnlocked(), owned.CurrentProgress);
        Assert.True(owned.CurrentProgress > 0);
    }

    [Fact]
    public void Pvp_needs_the_fourth_level_and_more_power_than_a_new_pilot_has()
    {
        var unlock = new UnlockPvp();
        ReachLevel(3);
        Assert.False(unlock.CheckCondition(Counter()));

        ReachLevel(4);
        Assert.True(CombatPowerCalculator.TotalCombatPower() <= 59_999);
        Assert.False(unlock.CheckCondition(Counter()));
    }

    [Theory]
    [InlineData(4, 20_000, true)] // three times the only ship: 60,000
    [InlineData(4, 19_967, false)] // 59,901, counted in whole hundreds
    [InlineData(3, 20_000, false)]
    public void Pvp_opens_past_the_third_level_above_59999_power(int level, int shipPower, bool open)
    {
        Content["Data/CardData.yaml"] = "!CardData { cards: [] }";
        Author("Data/ShipData.yaml", $"!ShipData {{ ships: [{{ originPower: {shipPower} }}], drones: [] }}");
        GameResource.SkillDatas.LoadFormJson("""{"lstCurSkill":[]}""");
        ReachLevel(level);

        Assert.Equal(open ? 60_000 : 3 * shipPower / 100 * 100, CombatPowerCalculator.TotalCombatPower());
        Assert.Equal(open, new UnlockPvp().CheckCondition(Counter()));
    }

    [Fact]
    public void Another_mission_must_be_both_complete_and_claimed()
    {
        var before = new IntegerMission { totalProgress = 2 };
        var after = new CompleteOtherMission { missions = [before] };

        before.CurrentProgress = 2;
        Assert.False(after.CheckCondition(Counter()));
        before.Finish();
        Assert.True(after.CheckCondition(Counter()));
        Assert.True(new CompleteOtherMission().CheckCondition(Counter()));
    }

    [Fact]
    public void The_duel_achievements_count_a_won_duel_and_the_rank_it_reached()
    {
        GameResource.QuestData.LoadFromJson("");
        var wins = Assets.Load<Mission>("Missions/Achievements/DuelWins10");
        var points = Assets.Load<Mission>("Missions/Achievements/DuelPoints600");
        var rank = Assets.Load<Mission>("Missions/Achievements/DuelRank7");
        foreach (var mission in new[] { wins, points, rank })
            mission.Start();

        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 250 }; // rank 3
        EventDispatcher.Instance.Dispatch(
            new EventKey.OnPVPCompleted(
                true,
                new PvPMatchInfo("1 vs 1", true, 22, new ItemStack(ItemIds.Coin, 500), "o", 90, Clock.Today),
                5,
                228,
                250,
                2,
                3,
                1
            )
        );
        EventDispatcher.Instance.Dispatch(EventKey.OnPvpRankChanged);

        Assert.Equal((1, 22, 3), (wins.CurrentProgress, points.CurrentProgress, rank.CurrentProgress));
    }
}
