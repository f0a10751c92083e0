/*
 * Runs real waves through the match scene and checks who enters, when, and with how much health.
 * Each match test sets the preferences and its wave data first, loads scene 2, and then steps time
 * at sixty frames to the second while it watches the enemies held by the game loader. FramesUntil
 * measures delays, and AssertEveryoneHasOneBonus lets a wave come in before it compares health.
 * The bonus table is checked without a match.
 */
using Vantorel.Characters;
using Vantorel.Characters.Bosses;
using Vantorel.Data;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.Match.Records;
using Vantorel.Match.Spawners;
using Vantorel.Persistence;

namespace Vantorel.Tests.Match;

public class SpawnerTests : GameTest
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(9, 6, 8)]
    [InlineData(10, 7, 12)]
    [InlineData(25, 8, 16)]
    public void Endless_waves_toughen_enemies_and_rocks_in_steps(int wave, float enemyBonus, float rockBonus) =>
        Assert.Equal((enemyBonus, rockBonus), (SpawnLevel.GetBonusHp(wave), SpawnRockWave.GetBonusHp(wave)));

    [Fact]
    public void The_endless_bonus_is_given_to_each_enemy_and_never_piles_up_in_the_shared_wave()
    {
        (PrefData.IsCompleteTutorial, PrefData.DifficultMode) = (true, DifficultMode.Medium);
        (PrefData.ModePlay, PrefData.CurrentStageEndless, PrefData.CurrentWaveEndless) = (ModePlay.Endless, 0, 8);
        GameResource.EndlessModeData.GenerateEndlessLevel(0);
        var wave = GameResource.CurrentWaveEndless(8)!; // the tenth is the stage's boss
        // Each written health is raised by the bonus of 4 once. A set is enough, because enemies
        // are matched by health and not by order.
        var written = ReadLevelDataHelper
            .LoadEnemyData(wave.nameData)!
            .Select(record => record.statData.hp + 4)
            .ToHashSet();

        Scenes.Load(2);
        AssertEveryoneHasOneBonus(written);
        // The same wave object is loaded a second time. If the first load had added its bonus to
        // the shared records, these enemies would carry 8 instead of 4.
        Battle.Match!.gameLoader.Load(wave);
        AssertEveryoneHasOneBonus(written);
    }

    [Fact]
    public void A_boss_wave_without_enemy_records_brings_in_its_boss_without_an_error()
    {
        (PrefData.IsCompleteTutorial, PrefData.DifficultMode) = (true, DifficultMode.Medium);
        (PrefData.ModePlay, PrefData.CurrentStageEndless, PrefData.CurrentWaveEndless) = (ModePlay.Endless, 0, 9);
        GameResource.EndlessModeData.GenerateEndlessLevel(0);
        var wave = GameResource.CurrentWaveEndless(9)!;
        // The empty data name makes this the case under test: the boss must come from the wave's
        // own template, as there are no records to read.
        Assert.Equal(("", WaveType.Boss), (wave.nameData, wave.type));

        Scenes.Load(2);
        Step(60 * 3);
        Battle.Match!.gameLoader.Load(wave);
        Step(60 * 3);

        Assert.Contains(Battle.Match.gameLoader.Enemies, enemy => enemy is BossBase);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void Enemies_due_together_enter_together_two_seconds_in_and_the_spawn_clock_stops_in_a_pause()
    {
        // The text stops just before the delay, so each use below adds its own number and closing
        // brace.
        const string entry =
            """{ "totalPaths": 2, "x0": 3, "y0": 7, "x1": 3, "y1": 5, "durationMove": 1, "delayTimeStart": """;
        // The wave below finds these files by name: nameData picks the Data and Move entries, and
        // preName with level and wave gives Trio1-1. The first record has the delay of 3, so entry
        // must follow the delays and not the order of the list.
        Content["Maps/Data/Trio.json"] = """[{ "Hp": 50000 }, { "Hp": 50000 }, { "Hp": 50000 }]""";
        Content["Maps/Move/Trio.json"] = $"[{entry}3 }}, {entry}0 }}, {entry}0 }}]";
        Content["Levels/Trio1-1.yaml"] = "children: { spawner: { SpawnLevel: {} } }";
        Restart();
        (PrefData.IsCompleteTutorial, PrefData.ModePlay, PrefData.DifficultMode) = (
            true,
            ModePlay.Drone,
            DifficultMode.Medium
        );
        var trio = new WaveData
        {
            preName = "Trio",
            level = 1,
            wave = 1,
            nameData = "Trio",
        };
        SeasonGameData.Instance.Setting(new GamePlayData(1, [trio]));
        var announced = new List<int>();
        // The listener has to be in place before the scene loads, or the announcement could be
        // missed.
        EventDispatcher.Instance.AddListener<EventKey.OnSpawnWave>(wave => announced.Add(wave.TotalEnemy));

        Scenes.Load(2);
        for (var frame = 0; announced.Count == 0 && frame < 60 * 10; frame++)
            Step();
        Assert.Equal([3], announced);
        var match = Battle.Match!;
        var enemies = match.gameLoader.Enemies;

        Assert.InRange(FramesUntil(() => enemies.Count > 0), 115, 125);
        Assert.Equal(2, enemies.Count); // both that are due at 0 enter in the same frame
        Step(60);
        match.Pause();
        // Five seconds is longer than the two that the third enemy still has to wait, so a clock
        // that ran on would have let it in.
        Step(60 * 5);
        Assert.Equal(2, enemies.Count);
        match.Resume();
        // The third is due 180 frames after the first two. Sixty were played before the pause and
        // the paused ones do not count, which leaves about 120.
        Assert.InRange(FramesUntil(() => enemies.Count == 3), 115, 125); // 3 s of play after the first two
    }

    /// <summary>
    /// Returns 0 when the condition already holds. It gives up after 1,200 frames, and that count
    /// then fails the caller's range check instead of hanging the test.
    /// </summary>
    private static int FramesUntil(Func<bool> condition)
    {
        var frames = 0;
        for (; !condition() && frames < 60 * 20; frames++)
            Step();
        return frames;
    }

    private static void AssertEveryoneHasOneBonus(HashSet<float> written)
    {
        Step(60 * 9);
        var enemies = Battle.Match!.gameLoader.Enemies;
        // Assert.All passes on an empty list, so a wave that never came in has to be caught here.
        Assert.NotEmpty(enemies);
        Assert.All(enemies, enemy => Assert.Contains(enemy.HpMax, written));
    }
}
