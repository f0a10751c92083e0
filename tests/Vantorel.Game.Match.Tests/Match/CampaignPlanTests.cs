using Vantorel.Data;
using Vantorel.Match.Levels;
using Vantorel.Match.Records;
using Vantorel.Match.Waves;

namespace Vantorel.Tests.Match;

public class CampaignPlanTests : GameTest
{
    private static CampaignPlan Plan => Assets.Load<CampaignPlan>("Maps/Campaign");

    private static IEnumerable<(int Level, WaveData Wave, int Sways)> EnemyWaves(int level) =>
        from wave in GameResource.LevelCollection.levels[level - 1].waveDatas
        where wave.nameData.Length > 0
        select (level, wave, Assets.Load<PlannedStats>(ReadLevelDataHelper.pathDataFolder + wave.nameData).sways);

    [Fact]
    public void Every_level_has_ten_waves_and_no_formation_comes_twice_in_one()
    {
        foreach (var level in Enumerable.Range(1, 120))
        {
            Assert.Equal(10, GameResource.LevelCollection.levels[level - 1].WaveCount);
            var used = EnemyWaves(level).Select(each => Plan.FormationOf(level, each.Wave.wave, each.Sways)).ToList();
            Assert.True(used.Distinct().Count() == used.Count, $"level {level} repeats a formation");
        }
    }

    [Fact]
    public void Something_new_comes_at_least_every_second_level_through_the_fortieth()
    {
        var (formations, kinds) = (new HashSet<Formation>(), new HashSet<WaveKind>());
        var lastNews = 1;
        foreach (var level in Enumerable.Range(1, 40))
        {
            var isNew = false;
            foreach (var (_, wave, sways) in EnemyWaves(level))
            {
                isNew |= formations.Add(Plan.FormationOf(level, wave.wave, sways));
                var (main, escort) = Plan.KindsOf(level, wave.wave);
                isNew |= kinds.Add(main) | kinds.Add(escort);
            }

            if (isNew)
                lastNews = level;
            Assert.True(level - lastNews < 2, $"levels {lastNews + 1} and {level} bring nothing new");
        }
    }

    [Fact]
    public void A_kind_leads_the_level_that_brings_it_in_but_not_the_levels_after_every_kind_is_met()
    {
        var last = Plan.kinds[^1];
        int Led(int level) => Enumerable.Range(1, 10).Count(wave => Plan.KindsOf(level, wave).Main == last);
        var debut = Enumerable.Range(2, 119).First(level => Plan.KindsOf(level, 2).Main == last);

        Assert.True(Led(debut) >= 6, $"the last kind leads {Led(debut)} waves of level {debut}");
        var ledLater = Enumerable.Range(debut + 1, 120 - debut).Where(level => Led(level) >= 5).ToList();
        Assert.True(ledLater.Count == 0, $"the last kind still leads levels {string.Join(", ", ledLater)}");
    }

    [Fact]
    public void Every_formation_parks_its_enemies_within_reach_of_the_ship_and_below_the_header()
    {
        var parked =
            from formation in Plan.formations
            from slot in formation.slots
            where slot.move != SlotMove.Loop
            let place = slot.path[^1]
            where Math.Abs(place.X) > 3.05f || place.Y is < 1.5f or > 5.35f
            select $"{formation.AssetName} at {place}";

        Assert.True(!parked.Any(), string.Join("; ", parked));
    }

    [Fact]
    public void A_wave_is_written_alike_every_time_and_its_two_files_match()
    {
        var first = Plan.Wave(37, 4, 0);
        var again = ReadLevelDataHelper.LoadEnemyData("Level37-4")!;

        Assert.Equal(first.Length, again.Length);
        Assert.Equal(
            first.Select(record => (record.statData.typeEnemy, record.statData.hp, record.moveData.totalPaths.Last())),
            again.Select(record => (record.statData.typeEnemy, record.statData.hp, record.moveData.totalPaths.Last()))
        );
        Assert.NotSame(again, ReadLevelDataHelper.LoadEnemyData("Level37-4"));
    }

    [Fact]
    public void Later_levels_fire_sooner_and_faster_at_the_same_wave()
    {
        static (float Interval, float Speed, float FirstShot) Guns(EnemyData[] wave) =>
            (
                wave.Average(record => record.attackData.timeLoop),
                wave.Average(record => record.attackData.speedBullet),
                wave.Average(record => record.attackData.delayStartFire / record.moveData.durationMove)
            );

        var (early, late) = (Guns(Plan.Wave(2, 9, 0)), Guns(Plan.Wave(110, 9, 0)));

        Assert.True(late.Interval < early.Interval, $"{late.Interval} is not below {early.Interval}");
        Assert.True(late.Speed > early.Speed, $"{late.Speed} is not above {early.Speed}");
        Assert.True(late.FirstShot < early.FirstShot - 0.1f, $"{late.FirstShot} is not well below {early.FirstShot}");
    }

    [Fact]
    public void The_first_levels_get_shots_away_as_they_arrive_but_none_as_they_set_off()
    {
        var plan = Plan;
        static bool AsItSetsOff(EnemyData record) =>
            record.attackData.delayStartFire < record.moveData.durationMove / 4;

        // A gun counts down from the moment its enemy is placed, not from the start of the wave.
        var guns = (
            from level in Enumerable.Range(1, 120)
            from each in EnemyWaves(level)
            from record in plan.Wave(level, each.Wave.wave, each.Sways)
            where record.attackData.isFire
            select (level, each.Wave.wave, record)
        ).ToList();
        var early = guns.Where(gun => gun.level > plan.openingLevels && AsItSetsOff(gun.record))
            .Select(gun => $"level {gun.level}")
            .Distinct();
        var beforeArrival = guns.Count(gun =>
            gun.level == 1 && gun.record.attackData.delayStartFire < gun.record.moveData.durationMove
        );

        Assert.True(!early.Any(), $"shots from enemies that have only just set off at {string.Join(", ", early)}");
        Assert.True(beforeArrival > 0, "no enemy of the first level fires before it has arrived");
    }

    [Fact]
    public void The_first_levels_through_the_formation_levels_bring_gunners_that_fire_slowly_as_they_set_off_over_the_field_most_in_waves_of_threat()
    {
        var plan = Plan;
        var opening = (
            from level in Enumerable.Range(1, plan.openingLevels)
            from each in EnemyWaves(level)
            from record in plan.Wave(level, each.Wave.wave, each.Sways)
            where record.attackData.isFire
            let gunner = record.attackData.delayStartFire < record.moveData.durationMove / 10
            select (level, each.Wave.wave, record, gunner)
        ).ToList();

        // The ship outguns what comes in through the ninth level, so none of those may fall quiet; at the end of the
        // band the gunners thin out, so that the common rule takes over without a step.
        int Gunners(int level) => opening.Count(gun => gun.level == level && gun.gunner);
        Assert.InRange(plan.openingLevels, 9, 12);
        var counts = Enumerable.Range(1, plan.openingLevels).Select(Gunners).ToList();
        Assert.True(counts.Take(9).All(count => count >= 5), $"gunners by level: {string.Join(", ", counts)}");
        Assert.True(counts[^1] < counts.Max() / 2, $"gunners by level: {string.Join(", ", counts)}");

        // Beside the field, a shot would fall where the ship cannot go and nobody can see it.
        var beside = opening.Where(gun => gun.gunner && Math.Abs(gun.record.moveData.totalPaths[0].X) > 3.6f);
        Assert.True(
            !beside.Any(),
            $"gunners beside the field in waves {string.Join(", ", beside.Select(gun => $"{gun.level}-{gun.wave}"))}"
        );

        var compared = 0;
        foreach (var gun in opening.Where(gun => gun.gunner))
        foreach (
            var other in opening.Where(other =>
                !other.gunner
                && other.level == gun.level
                && other.record.statData.typeEnemy == gun.record.statData.typeEnemy
            )
        )
        {
            compared++;
            Assert.True(
                gun.record.attackData.speedBullet < other.record.attackData.speedBullet,
                $"a gunner of level {gun.level} shoots as fast as the rest of its kind"
            );
        }
        Assert.True(compared > 0);

        // The waves of rest are the first, fourth and seventh; the third, sixth, ninth and tenth press hardest.
        float InWaves(params int[] waves) =>
            opening.Count(gun => gun.gunner && waves.Contains(gun.wave)) / (float)waves.Length;
        Assert.True(InWaves(3, 6, 9, 10) > 2 * InWaves(1, 4, 7), $"{InWaves(3, 6, 9, 10)} against {InWaves(1, 4, 7)}");
    }

    [Fact]
    public void Later_levels_bring_a_formation_again_lower_down_after_a_gap_but_the_first_levels_and_grids_once()
    {
        var plan = Plan;
        Assert.Equal(plan.FormationOf(1, 2, 0).slots.Length, plan.Wave(1, 2, 0).Length);
        Assert.Equal(plan.FormationOf(60, 3, 1).slots.Length, plan.Wave(60, 3, 1).Length);

        var slots = plan.FormationOf(60, 2, 0).slots;
        var passes = plan.PassesOf(60, 2, 0);
        var wave = plan.Wave(60, 2, 0);
        Assert.True(passes >= 2, $"level 60 brings its second wave {passes} times");
        Assert.Equal(passes * slots.Length, wave.Length);
        foreach (var (index, _) in slots.Index())
        foreach (var pass in Enumerable.Range(1, passes - 1))
        {
            var (first, later) = (wave[index].moveData, wave[index + pass * slots.Length].moveData);
            Assert.Equal(first.delayTimeStart + pass * plan.passGap, later.delayTimeStart, 3);
            Assert.Equal(first.totalPaths[0], later.totalPaths[0]);
            Assert.InRange(later.totalPaths[^1].Y, 1.5f, first.totalPaths[^1].Y);
        }

        // However often its formation comes, a wave stays within its size, and its power-up comes with its very last enemy.
        var crowded =
            from level in Enumerable.Range(1, 120)
            from number in Enumerable.Range(1, 10)
            where
                plan.Wave(level, number, 0).Length
                > Math.Max(plan.mostEnemies, plan.FormationOf(level, number, 0).slots.Length)
            select $"{level}-{number}";
        Assert.True(!crowded.Any(), $"waves too large: {string.Join(", ", crowded)}");
        var laterPasses = Enumerable
            .Range(20, 100)
            .SelectMany(level => plan.Wave(level, 2, 0).Skip(plan.FormationOf(level, 2, 0).slots.Length))
            .ToList();
        var firstPasses = Enumerable
            .Range(20, 100)
            .SelectMany(level => plan.Wave(level, 2, 0).Take(plan.FormationOf(level, 2, 0).slots.Length))
            .ToList();
        Assert.True(
            laterPasses.Average(record => record.attackData.isFire ? 1f : 0)
                < firstPasses.Average(record => record.attackData.isFire ? 1f : 0),
            "a later pass fires as much as the first"
        );

        var twice = plan.Wave(60, 8, 0);
        Assert.True(twice.Length > plan.FormationOf(60, 8, 0).slots.Length);
        Assert.Equal(1, twice.Count(record => record.statData.dropBonusEnemy != 0));
        Assert.NotEqual(0, twice[^1].statData.dropBonusEnemy);
    }

    [Fact]
    public void Waves_of_threat_fire_sooner_after_they_come_in_than_waves_of_rest()
    {
        float Readiness(int wave) =>
            (
                from level in Enumerable.Range(1, 40)
                from record in Plan.Wave(level, wave, 0)
                where record.attackData.isFire
                select record.attackData.delayStartFire / record.moveData.durationMove
            ).Average();

        // The ninth wave presses hardest of the plain ones, the fourth least; late in the campaign both fire at once.
        Assert.True(Readiness(9) < Readiness(4) - 0.1f, $"{Readiness(9)} is not well below {Readiness(4)}");
    }
}
