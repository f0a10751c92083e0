/*
 * Exercises the drones' weapons on small fixture assets: rests and damage by level, salvos with
 * pauses, and what a pooled drone, beam or bullet still carries when it is spawned again. The
 * constructor writes the fixtures, restarts the game and fills a pool with one drone. Launch then
 * takes a drone from a pool, and Fight drives its weapons frame by frame in place of a controller.
 * Rules that need no drone in play, such as pauses, leans and call lists, are checked by calling
 * them directly.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Characters.Drones;
using Vantorel.Characters.Drones.Data;
using Vantorel.Characters.Enemies;
using Vantorel.Core.Events;
using Vantorel.Core.Pools;
using Vantorel.Data;
using Vantorel.Data.Ships;
using Vantorel.Weapons.Drones;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Tests.Weapons;

public class DroneWeaponTests : GameTest
{
    public DroneWeaponTests()
    {
        // The levels are alike, so a weapon's level changes its rest only through damageMulti: 1
        // second less 0.05 for each level.
        Content["Fixtures/Pattern.yaml"] = """
            !AttackPartten
            damageMulti: 0.05
            levels:
              - each: level in 0..10
                firerate: 1
                bullets: [{ status: [[Damage, 10], [Speed, 5], [Size, 1], [Duration, 0.5]] }]
            """;
        // The three weapons share one pattern, so a single Fight past the first rest brings gun,
        // shield and beam into play together.
        Content["Fixtures/Drone.yaml"] = """
            DroneBase: { droneData: Items/Drones/Drone01 }
            DroneAttackBase: { attackExtends: [gun, ward, lens] }
            children:
              lens:
                Drone4AttackComponent: { atkPartten: Fixtures/Pattern, firePoint: ., laseRender: beam, hitEffect: burn }
                children:
                  beam: { active: false, LineRenderer: {} }
                  burn: { ParticleEmitter: { sprite: Art/Effects/Particles/glow } }
              gun: { Drone2AttackComponent: { atkPartten: Fixtures/Pattern, firePoint: ., bullet: Bullets/Player/Bolt } }
              ward:
                Drone7Shield:
                  { atkPartten: Fixtures/Pattern, firePoint: ., shield: Fixtures/Shield, hidePos: [0, -6], fromPos: [0, -2],
                    toPos: [1, -2], turnDuration: 0.2, showHideDuration: 0.1 }
            """;
        Content["Fixtures/Shield.yaml"] = "{}";
        // Three missiles half a second apart take a full second from the first to the last, which
        // leaves room to put the drone away in between.
        Content["Fixtures/Salvo.yaml"] = """
            !AttackPartten
            levels:
              - each: level in 0..10
                firerate: 1
                bullets:
                  - { each: i in 1..3, status: [[Damage, 10], [Speed, 5], [Size, 1], [WaitFire, 0.5]] }
            """;
        Content["Fixtures/Hound.yaml"] = """
            DroneBase: { droneData: Items/Drones/Drone03 }
            DroneAttackBase: { attackExtends: [hound] }
            children:
              hound: { Drone3AttackComponent: { atkPartten: Fixtures/Salvo, firePoint: ., bullet: Fixtures/Missile } }
            """;
        Content["Fixtures/Stroke.yaml"] = """
            DroneThunder: { lineThunder: line }
            children: { line: { active: false, LineRenderer: {} } }
            """;
        // The rest of three seconds keeps a second throw out of the seventy frames that the
        // boomerang test watches after the first.
        Content["Fixtures/Throw.yaml"] = """
            !AttackPartten
            levels: [{ each: level in 0..10, firerate: 3, bullets: [{ status: [[Damage, 10]] }] }]
            """;
        Content["Fixtures/Regent.yaml"] = """
            Drone10: { droneData: Items/Drones/Drone10 }
            DroneAttackBase: { attackExtends: [boomerang] }
            children:
              body: {}
              boomerang:
                Drone10AttackComponent:
                  { atkPartten: Fixtures/Throw, firePoint: ., graphic: body, bullet: Drones/Bullets/Boomerang }
            """;
        // A life of 100 seconds keeps fired missiles from timing out during a test, so that the
        // number spawned can stand for the number fired.
        Content["Fixtures/Missile.yaml"] = "{ extends: Bullets/Player/Seeker, BulletLifeTime: { lifeTime: 100 } }";
        // The restart comes after the last fixture is written and before the first is loaded; a
        // new fixture has to keep to that order.
        Restart();
        var drone = Assets.Load<SceneObject>("Fixtures/Drone");
        // With a pool of one, the spawn after a recycle gives the same object back, which the
        // Assert.Same checks of the reuse tests rely on.
        drone.CreatePool(1);
        drone.Get<DroneBase>()!.PreloadStartIngame();
    }

    /// <summary>
    /// Spawned copies are counted through their template, so a test can see the shield without
    /// finding it in the scene.
    /// </summary>
    private static SceneObject ShieldTemplate => Assets.Load<SceneObject>("Fixtures/Shield");

    /// <summary>
    /// Spawns from the given template, or from Fixtures/Drone when there is none. The life of 100
    /// seconds outlasts each test's frames, so that a drone does not run out of time before the
    /// test recycles or kills it.
    /// </summary>
    private static DroneBase Launch(SceneObject? template = null)
    {
        var drone = (template ?? Assets.Load<SceneObject>("Fixtures/Drone")).Get<DroneBase>()!.Spawn(Vector2.Zero);
        drone.ResetState();
        drone.SetLifeTime(100);
        return drone;
    }

    /// <summary>As the drone's controller does in a match, which it only does while one is played.</summary>
    private static void Fight(DroneBase drone, int frames)
    {
        var weapons = ((DroneAttackBase)drone.Attacker!).attackExtends;
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var weapon in weapons)
            {
                // The rest is counted down before the attack is tried, and the world moves on by a
                // frame only after each weapon has had its turn.
                weapon.Countdown();
                weapon.Attack();
            }

            Step();
        }
    }

    /// <summary>
    /// Bullets are counted from zero, so the true at index 1 for level 7 is a pause between the
    /// second and the third bullet. Levels 9 and 10 pause twice, after the first and after the
    /// third; levels 5 and 11 do not pause at all.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { false, false, false, false })]
    [InlineData(7, new[] { false, true, false, false })]
    [InlineData(8, new[] { false, true, false, false })]
    [InlineData(9, new[] { true, false, true, false })]
    [InlineData(10, new[] { true, false, true, false })]
    [InlineData(11, new[] { false, false, false, false })]
    public void Pip_breaks_its_burst_after_the_bullets_that_its_level_names(int level, bool[] pauses)
    {
        for (var bullet = 0; bullet < pauses.Length; bullet++)
            Assert.Equal(pauses[bullet], Drone1AttackComponent.PausesAfter(bullet, level));
    }

    /// <summary>
    /// A mini-boss is hit like an ordinary enemy, for 112.5, and not like a boss, for 3.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Boss, 3)]
    [InlineData(EnemyType.Rock, 75)]
    [InlineData(EnemyType.Enemy, 112.5f)]
    [InlineData(EnemyType.MiniBoss, 112.5f)]
    public void The_ghost_of_a_level_5_echo_hits_each_kind_of_enemy_by_its_own_base(EnemyType type, float damage) =>
        Assert.Equal(damage, Drone8Clone.DamageTo(type, 5));

    /// <summary>
    /// Only the side counts, not the distance: 0.01 to the right of the ship already leans the full
    /// 5, and an offset of exactly zero falls in with the negative side.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 5)]
    [InlineData(0.01f, 5)]
    [InlineData(0, -5)]
    [InlineData(-1.5f, -5)]
    public void An_echo_beam_leans_toward_the_ships_line_and_one_level_with_the_ship_leans_as_one_on_its_left(
        float x,
        float lean
    ) => Assert.Equal(lean, Drone8Laser.LeanOf(x, shipX: 0));

    /// <summary>
    /// A hound waits between every two of its missiles, and a pip where its level breaks the burst, before the rest
    /// begins: a level that brings one more missile must not lose to that wait what its damage gains.
    /// </summary>
    [Theory]
    [InlineData("Drones/Patterns/HoundMissiles", false)]
    [InlineData("Drones/Patterns/PipBursts", true)]
    public void Each_level_of_a_salvo_deals_more_a_second_than_the_one_below_its_waits_counted(string path, bool pip)
    {
        var pattern = Assets.Load<AttackPartten>(path);
        // Divides the damage of one salvo by its whole cycle: the level's rest, shortened by
        // damageMulti for each level, plus the pauses inside the salvo. Three shots of 10 with a
        // rest of 1, no damageMulti and two pauses of 0.5 give 30 / 2 = 15 a second.
        float PerSecond(int level)
        {
            var shots = pattern.BulletsAt(level);
            var (damage, waits) = (0f, 0f);
            for (var index = 0; index < shots.Length; index++)
            {
                damage += shots[index].Damage;
                // A hound does not wait after its last missile, so three missiles have two waits.
                // A shot that pauses must name its WaitFire, because an absent one reads -1 and
                // would shorten the cycle.
                var pauses = pip ? Drone1AttackComponent.PausesAfter(index, level) : index < shots.Length - 1;
                waits += pauses ? shots[index].GetValue(BulletParameter.WaitFire) : 0;
            }

            return damage / (pattern.GetLevel(level)!.firerate - pattern.damageMulti * level + waits);
        }

        // Starts at 1 because each level is measured against the one below it.
        for (var level = 1; level <= 10; level++)
            Assert.True(PerSecond(level) > PerSecond(level - 1), $"level {level} of {path}");
    }

    [Fact]
    public void A_drone_weapon_rests_less_and_hits_harder_with_the_drones_own_level()
    {
        var power = GameResource.ShipData.GetDroneByIndex(0)!.GetStat(StatType.Power)!;
        // The weapon's level is counted from the startup level of the power stat, so four above it
        // makes level 4 and a rest of 1 - 0.05 * 4 = 0.8 seconds.
        power.CurrentLevel = power.StartupLevel + 4;
        var gun = Launch().Object.FindDescendant("gun")!.Get<Drone2AttackComponent>()!;

        Assert.Equal((4, 0.8f), (gun.CurrentLevel, gun.FireRate), new LevelAndRest());
        Assert.Equal(10f, gun.DamageBullet(0), 3);
    }

    [Fact]
    public void A_drone_that_dies_twice_in_a_frame_leaves_the_list_once()
    {
        var drone = Launch();
        var changes = 0;
        // The listener is added after the launch, so that only changes told by the two deaths are
        // counted.
        EventDispatcher.Instance.AddListener<EventKey.DroneChange>(() => changes++);

        drone.Die();
        drone.Die();

        Assert.DoesNotContain(drone, DroneBase.CurrentDrones);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_reused_warden_shows_its_shield_again_and_a_recycled_one_takes_it_away()
    {
        var drone = Launch();
        // At 60 frames a second, 70 frames outlast the first rest of at most one second but not
        // the shield's half second after it, so the shield is up when it is counted.
        Fight(drone, 70);
        Assert.Equal(1, ShieldTemplate.CountSpawned());

        drone.Object.Recycle();
        Step();
        Assert.Equal(0, ShieldTemplate.CountSpawned());

        var again = Launch();
        Assert.Same(drone, again);
        Fight(again, 70);
        Assert.Equal(1, ShieldTemplate.CountSpawned());
    }

    [Fact]
    public void A_lens_put_away_while_its_beam_burns_comes_back_dark()
    {
        var drone = Launch();
        var lens = drone.Object.FindDescendant("lens")!.Get<Drone4AttackComponent>()!;
        // Sixty-two frames end just past the one-second rest and well inside the beam's thirty
        // frames, so the recycle below comes while it burns.
        Fight(drone, 62);
        Assert.True(lens.IsEnableLaser);

        drone.Object.Recycle();
        var again = Launch();

        Assert.Same(drone, again);
        // The flag and the line object are separate state: either could be reset while the other
        // still showed a beam.
        Assert.False(lens.IsEnableLaser);
        Assert.False(lens.laseRender.Object.Active);
    }

    [Fact]
    public void A_hound_put_away_between_its_missiles_fires_whole_volleys_when_it_comes_back()
    {
        var template = Assets.Load<SceneObject>("Fixtures/Hound");
        template.CreatePool(1);
        template.Get<DroneBase>()!.PreloadStartIngame();
        var missiles = Assets.Load<SceneObject>("Fixtures/Missile");
        var drone = Launch(template);
        var hound = drone.Object.FindDescendant("hound")!.Get<Drone3AttackComponent>()!;
        // Goes one frame at a time so as to stop right where the salvo begins. The cap of 180
        // frames ends the loop for a weapon that does not attack, and the assertion after it then
        // fails.
        for (var frame = 0; frame < 180 && !hound.IsAttacking; frame++)
            Fight(drone, 1);
        Fight(drone, 1);
        Assert.True(hound.IsAttacking);
        Assert.Equal(1, missiles.CountSpawned());

        drone.Object.Recycle();
        var again = Launch(template);
        Fight(again, 150); // a rest of one second, then three missiles half a second apart

        Assert.Same(drone, again);
        // One missile is left in flight from the broken salvo, and the whole new one adds three.
        Assert.Equal(4, missiles.CountSpawned());
        Assert.False(hound.IsAttacking);
    }

    [Fact]
    public void A_stroke_put_away_while_it_shows_comes_back_dark_and_strikes_again_in_full()
    {
        var template = Assets.Load<SceneObject>("Fixtures/Stroke");
        template.CreatePool(1);
        var stroke = template.Get<DroneThunder>()!.Spawn(Vector2.Zero);
        stroke.StartStroke(Vector2.Zero, new(0, 3), seconds: 1);
        Step(2);
        Assert.True(stroke.IsUsing && stroke.lineThunder.Object.Active);

        // Recycled two frames into a stroke of sixty, so that both the flag and the visible line
        // have something to clear.
        stroke.Recycle();
        var again = template.Get<DroneThunder>()!.Spawn(Vector2.Zero);
        Assert.Same(stroke, again);
        Assert.False(again.IsUsing || again.lineThunder.Object.Active);

        again.StartStroke(Vector2.Zero, new(0, 3), seconds: 1);
        // Thirty frames lie inside the new stroke's one second and the seventy reached below lie
        // past it, so the two checks enclose its end.
        Step(30);
        Assert.True(again.IsUsing && again.lineThunder.Object.Active);
        Step(40);
        Assert.False(again.IsUsing || again.lineThunder.Object.Active);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    [InlineData(10, 9)]
    public void A_regent_calls_only_the_drones_before_its_own_level_in_the_catalogue(int level, int called)
    {
        // Level 4 calls the catalogue's indices 0 to 2, one drone fewer than its level; levels 0
        // and 1 both call none.
        var catalogue = Enumerable.Range(0, called).Select(GameResource.ShipData.GetDroneByIndex);
        Assert.Equal(catalogue, Drone10AttackComponent.CallList(level));
    }

    [Fact]
    public void A_boomerang_that_the_field_takes_back_in_flight_is_not_destroyed_a_second_time()
    {
        var template = Assets.Load<SceneObject>("Fixtures/Regent");
        template.CreatePool(1);
        template.Get<DroneBase>()!.PreloadStartIngame();
        var boomerangs = Assets.Load<SceneObject>("Drones/Bullets/Boomerang");
        var regent = (Drone10)Launch(template);
        for (var frame = 0; frame < 300 && !regent.IsAttacking; frame++)
            Fight(regent, 1);
        // Half a second into the attack the boomerang must be out on its own; Assert.Single fails
        // if there is none or more than one.
        Fight(regent, 30);
        Assert.True(regent.IsAttacking);
        var boomerang = Assert.Single(PoolManager.GetSpawned(boomerangs)).Get<BulletBase>()!;
        var destroyed = 0;
        // The count starts with the boomerang already in flight, so it takes in only a destroy
        // that follows the field's clearing.
        boomerang.onDestroy.AddListener(_ => destroyed++);

        PoolManager.RecycleAll(boomerangs); // as clearing the field does
        Fight(regent, 40); // the rest of its climb

        Assert.Equal(0, destroyed);
        // The attack has to end although its boomerang is gone: the regent is free again and its
        // body active, with nothing left to wait for.
        Assert.False(regent.IsAttacking);
        Assert.True(regent.Object.FindDescendant("body")!.Active);
        Assert.Equal((0, 4), (boomerangs.CountSpawned(), PoolManager.CountPooled(boomerangs)));
    }

    [Fact]
    public void Written_levels_become_a_pattern_and_the_nearest_level_stands_in_for_a_missing_one()
    {
        var data = new DroneShotData
        {
            levelBeginAttack = 2,
            attackPartten = new(),
            levelAttackInfors =
            [
                new() { fireRate = 0.5f, bulletAttackInfors = [new() { SpeedBullet = 9, WaitFire = 0.2f }] },
                new() { fireRate = 0.4f, bulletAttackInfors = [new() { SpeedBullet = 9 }, new() { DamScale = 2 }] },
            ],
        };
        data.ConvertTo();

        var pattern = data.attackPartten;
        Assert.Equal((2, 2, 0.4f), (pattern.levelRequire, pattern.levels.Length, pattern.levels[1].firerate));
        Assert.Equal(0.2f, pattern.levels[0].bullets[0].GetValue(BulletParameter.WaitFire));
        // A WaitFire that was not set converts to Missing and not to a pause of zero seconds.
        Assert.Equal(BulletPartten.Missing, pattern.levels[1].bullets[0].GetValue(BulletParameter.WaitFire));
        // Levels outside the written ones are held to the ends: -3 gives the first, at 0.5, and 7
        // the last, at 0.4.
        Assert.Equal(
            (0.5f, 0.4f),
            (data.GetDroneLevelAttackInfor(-3)!.fireRate, data.GetDroneLevelAttackInfor(7)!.fireRate)
        );
    }

    /// <summary>
    /// Compares the level exactly and the rest within 0.0001, because the rest is reached by float
    /// arithmetic and 1 - 0.05 * 4 need not come out as exactly 0.8f.
    /// </summary>
    private sealed class LevelAndRest : IEqualityComparer<(int, float)>
    {
        public bool Equals((int, float) x, (int, float) y) =>
            x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Hashes the level alone, so that two pairs that count as equal with slightly different
        /// rests still share a hash code.
        /// </summary>
        public int GetHashCode((int, float) obj) => obj.Item1;
    }
}
