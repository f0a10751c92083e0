using Vantorel.Match;
using Vantorel.Missions;
using Vantorel.Missions.Checkers;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions;

/// <summary>The checkers that count from a match's events and from the profile, each stepped on both ways.</summary>
public class CheckerRuleTests : DataTest
{
    private static IntegerMission Counter(int total = 100) => new() { totalProgress = total };

    private static IMissionRecordChecker Checker(string name) =>
        name switch
        {
            nameof(ClearLevel) => new ClearLevel { mode = ModePlay.Campaign, difficult = DifficultMode.Hard },
            nameof(EarnGold) => new EarnGold { mode = ModePlay.Campaign, difficult = DifficultMode.Hard },
            nameof(ClearWave) => new ClearWave { mode = ModePlay.Campaign, difficult = DifficultMode.Hard },
            _ => new StartLevel { mode = ModePlay.Campaign, difficult = DifficultMode.Hard },
        };

    private static EventParams Event(string name, ModePlay mode, DifficultMode difficult, int coin) =>
        name switch
        {
            nameof(ClearWave) => new EventKey.WaveCompleted(mode, difficult),
            nameof(StartLevel) => new EventKey.LevelStarted(mode, difficult, 7),
            _ => new EventKey.LevelCompleted(mode, difficult, 7, 30, coin),
        };

    [Theory]
    [InlineData(nameof(ClearLevel), 2)]
    [InlineData(nameof(EarnGold), 37 + 5)] // the coins of the two counted wins
    [InlineData(nameof(ClearWave), 2)]
    [InlineData(nameof(StartLevel), 2)]
    public void Match_checkers_count_only_events_inside_their_mode_and_difficulty(string name, int counted)
    {
        var checker = Checker(name);
        var mission = Counter();

        checker.CheckMission(mission, Event(name, ModePlay.Campaign, DifficultMode.Hard, 37));
        checker.CheckMission(mission, Event(name, ModePlay.Campaign, DifficultMode.None, 5)); // passes every filter
        checker.CheckMission(mission, Event(name, ModePlay.Endless, DifficultMode.Hard, 1000));
        checker.CheckMission(mission, Event(name, ModePlay.Campaign, DifficultMode.Medium, 1000));
        checker.CheckMission(mission, Event(name, ModePlay.Campaign, DifficultMode.Crazy, 1000));
        checker.CheckMission(mission, new EventKey.InventoryChange(ActionType.Add, ItemIds.Coin, 1000));
        checker.CheckMission(mission, null);

        Assert.Equal(counted, mission.CurrentProgress);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 0)]
    public void Kills_count_inside_an_authored_level_range_both_ends_included(int level, int counted)
    {
        var mission = Counter();
        new KillEnemy
        {
            mode = ModePlay.Campaign,
            difficult = DifficultMode.Crazy,
            enemyType = EnemyType.Enemy,
            levelRange = new(5, 10),
        }.CheckMission(
            mission,
            new EventKey.EnemyDead(null!, ModePlay.Campaign, DifficultMode.Medium, EnemyType.Enemy, level, 1)
        );
        Assert.Equal(counted, mission.CurrentProgress);
    }

    [Fact]
    public void Star_counts_take_the_levels_won_on_enough_difficulties_and_the_difficulties_passed()
    {
        var campaign = GameResource.LevelCollection;
        campaign.LoadFromJson("{\"lvls\":[]}");
        foreach (var difficult in new[] { DifficultMode.Medium, DifficultMode.Hard, DifficultMode.Crazy })
            campaign.levels[0].RecordWin(difficult);
        campaign.levels[1].RecordWin(DifficultMode.Medium);
        campaign.levels[1].RecordWin(DifficultMode.Hard);
        campaign.levels[2].RecordWin(DifficultMode.Medium);

        var threeStars = Counter();
        new LevelStarCollect().CheckMission(threeStars);
        var twoStars = Counter();
        new LevelStarCollect { starPerLevel = 2 }.CheckMission(twoStars);
        // Levels 0 and 1 have passed two difficulties each (the last cannot be passed), level 2 one.
        var passed = Counter();
        new StarColelcted().CheckMission(passed);

        Assert.Equal((1, 2, 5), (threeStars.CurrentProgress, twoStars.CurrentProgress, passed.CurrentProgress));

        // A count from the data overwrites, so it can also come down.
        campaign.LoadFromJson("{\"lvls\":[]}");
        new LevelStarCollect { starPerLevel = 2 }.CheckMission(twoStars);
        Assert.Equal(0, twoStars.CurrentProgress);
    }

    [Fact]
    public void Skins_count_over_locked_ships_too_without_the_first_skin()
    {
        var ships = GameResource.ShipData.ships;
        var locked = ships.First(ship => !ship.IsUnlocked && ship.skins.Length > 2);
        var owned = ships.First(ship => ship.IsUnlocked && ship.skins.Length > 1);
        owned.skins[0].Unlock();
        owned.skins[1].Unlock();
        locked.skins[1].Unlock();
        locked.skins[2].Unlock();

        var mission = new IntegerMission { totalProgress = 10, onStart = [new SkinCollected()] };
        mission.Start();
        Assert.Equal(3, mission.CurrentProgress);
    }

    [Fact]
    public void The_highest_rank_leaves_a_complete_mission_alone()
    {
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 500 }; // rank 5
        var mission = Counter(total: 3);
        mission.CurrentProgress = 3;

        Assert.False(new HighestRank().CheckCondition(mission));
        Assert.Equal(3, mission.CurrentProgress);
        Assert.True(new HighestRank().CheckCondition(Counter()));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void The_collect_event_opens_with_the_tenth_campaign_level(int level, bool open)
    {
        ReachLevel(level);
        Assert.Equal(open, new UnlockCollectMission().CheckCondition(Counter()));
        Assert.Equal(level >= 4, new UnlockCollectMission { levelUnlock = 4 }.CheckCondition(Counter()));
    }

    [Fact]
    public void The_default_check_adds_one_each_time()
    {
        var mission = Counter();
        var check = new DefaultCheck();
        check.CheckMission(mission);
        check.CheckMission(mission);
        Assert.Equal(2, mission.CurrentProgress);
    }

    [Fact]
    public void Only_drone_upgrades_count_however_many_ship_upgrades_come_between()
    {
        var ships = GameResource.ShipData;
        var mission = Counter();
        var upgrades = new UpdateStatDrone();
        var ship = ships.GetAllShip().First();

        upgrades.CheckMission(mission, new EventKey.UpdateStatCompleted(ship, null!));
        upgrades.CheckMission(mission, new EventKey.UpdateStatCompleted(ship, null!));
        upgrades.CheckMission(mission, new EventKey.UpdateStatCompleted(ships.drones[0], null!));

        Assert.Equal(1, mission.CurrentProgress);
    }

    [Fact]
    public void A_star_mission_that_never_started_takes_the_current_total_as_its_start()
    {
        var campaign = GameResource.LevelCollection;
        campaign.LoadFromJson("{\"lvls\":[]}");
        campaign.levels[0].RecordWin(DifficultMode.Medium);
        var stars = new NewStars();
        var mission = Counter();

        stars.CheckMission(mission);
        Assert.Equal(0, mission.CurrentProgress);

        campaign.levels[1].RecordWin(DifficultMode.Medium);
        stars.CheckMission(mission);
        Assert.Equal(1, mission.CurrentProgress);
        campaign.LoadFromJson("{\"lvls\":[]}");
    }

    [Fact]
    public void Purchase_and_region_missions_are_always_offered()
    {
        Assert.True(new IAPMissionCondition().CheckCondition(Counter()));
        Assert.True(new NoChineseMissionCondition().CheckCondition(Counter()));
    }
}
