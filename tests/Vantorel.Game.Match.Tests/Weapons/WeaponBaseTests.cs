using Vantorel.Characters.Bullets;
using Vantorel.Core.Events;
using Vantorel.Data;
using Vantorel.Match;
using Vantorel.Popups.Developer;
using Vantorel.Weapons;
using Vantorel.Weapons.Bolts;
using Vantorel.Weapons.Ships;
using Vantorel.Weapons.Ships.Guards;
using Vantorel.Weapons.Ships.Volleys;

namespace Vantorel.Tests.Weapons;

public class WeaponBaseTests : GameTest
{
    private readonly Pulse pulse;
    private readonly Cannon cannon;

    public WeaponBaseTests()
    {
        Content["Fixtures/Pulsar.yaml"] = """
            Gunner: {}
            children:
              gun: { Pulse: { rest: 0.5 } }
              cannon: { Cannon: { atkPartten: Fixtures/Punch, firePoint: . } }
              ripple:
                PlayerDelayShotComponent:
                  { atkPartten: Fixtures/Ripple, firePoint: ., bullet: Bullets/Player/Bolt, delay: 0.2 }
              blades:
                Player8DaggerAttackComponent:
                  { atkPartten: Fixtures/Punch, firePoint: ., daggerTemplate: Bullets/Player/Blade, daggerLayout: .,
                    daggerCount: 3 }
            """;
        Content["Fixtures/Ripple.yaml"] = """
            !AttackPartten
            levels:
              - { firerate: 1, bullets: [{ each: i in 1..3, status: [[Damage, 10], [Speed, 5], [Size, 1]] }] }
              - { firerate: 1, bullets: [{ status: [[Damage, 10], [Speed, 5], [Size, 1]] }] }
            """;
        Content["Fixtures/Punch.yaml"] = """
            !AttackPartten
            damageMulti: 0.1
            levels: [{ firerate: 1, bullets: [{ status: [[Damage, 10]] }] }, { firerate: 1 }]
            """;
        Restart();
        var gunner = Assets.Load<SceneObject>("Fixtures/Pulsar").Copy();
        pulse = gunner.FindDescendant("gun")!.Get<Pulse>()!;
        cannon = gunner.FindDescendant("cannon")!.Get<Cannon>()!;
        Step();
        pulse.Initalize();
    }

    /// <summary>As a character's controller does: a count-down and an attack in every frame.</summary>
    private void Drive(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            pulse.Countdown();
            pulse.Attack();
            Step();
        }
    }

    [Fact]
    public void An_armed_weapon_first_rests_a_whole_cooldown_and_then_fires_once_each_cooldown()
    {
        Drive(29);
        Assert.Equal(0, pulse.fired);

        Drive(62);
        Assert.Equal(3, pulse.fired);
    }

    [Fact]
    public void Each_registration_of_a_listener_hears_each_attack_and_one_removal_takes_out_one()
    {
        var heard = 0;
        void Hear() => heard++;
        pulse.AddListenCompleteAttack(Hear);
        pulse.AddListenCompleteAttack(Hear);
        Drive(32);
        Assert.Equal((1, 2), (pulse.fired, heard));

        pulse.RemoveListenCompleteAttack(Hear);
        Drive(31);
        Assert.Equal((2, 3), (pulse.fired, heard));
    }

    [Fact]
    public void A_won_level_silences_the_weapon_until_it_is_armed_again()
    {
        EventDispatcher.Instance.Dispatch(EventKey.WIN_GAME);
        Drive(90);
        Assert.Equal(0, pulse.fired);

        pulse.Initalize();
        Drive(32);
        Assert.Equal(1, pulse.fired);
    }

    [Fact]
    public void A_dead_owner_holds_its_fire_but_a_previewed_one_fires_even_silenced()
    {
        var gunner = (Gunner)pulse.Character;
        gunner.dead = true;
        Drive(90);
        Assert.Equal(0, pulse.fired);

        pulse.OnWinGame();
        gunner.previewed = true;
        Drive(1);
        Assert.Equal(1, pulse.fired);
    }

    [Fact]
    public void The_level_test_switch_holds_every_attack_while_the_cooldown_runs_down()
    {
        TestLevelGobal.isTestLevel = true;
        Drive(90);
        Assert.Equal(0, pulse.fired);
        Assert.True(pulse.CanAttack());

        TestLevelGobal.isTestLevel = false;
        Drive(1);
        Assert.Equal(1, pulse.fired);
    }

    [Fact]
    public void A_gun_adds_its_skin_bonus_and_a_doubled_attack_doubles_all_of_it()
    {
        cannon.SetSkinDamageBonus(0.05f);
        Assert.Equal(10.5f, cannon.DamageBullet(0), 4);

        Game.BonusAttack = 2;
        Assert.Equal(21f, cannon.DamageBullet(0), 4);
    }

    [Fact]
    public void A_gun_made_after_ships_have_evolved_adds_the_evolve_bonus_of_every_ship_owned_or_not()
    {
        var ships = GameResource.ShipData.ships;
        var (owned, locked) = (ships[0], ships[5]);
        owned.Unlock();
        Assert.False(locked.IsUnlocked);
        (owned.evolves[0].bonusDamage, owned.evolves[1].bonusDamage) = (0.1f, 0.2f);
        (locked.evolves[0].bonusDamage, locked.evolves[1].bonusDamage) = (0.05f, 0.4f);
        owned.UpdateEvolve();
        owned.UpdateEvolve();
        locked.UpdateEvolve();

        // Made before, the cannon keeps what it read at its making: 10 x (1 + 0.05 for its skin).
        cannon.SetSkinDamageBonus(0.05f);
        Assert.Equal(10.5f, cannon.DamageBullet(0), 4);

        // 0.1 + 0.2 of both steps taken by one ship and 0.05 of the one step of the other, not its second 0.4:
        // 10 x (1 + 0.05 + 0.35) = 14, and twice that under a doubled attack.
        var fresh = Assets.Load<SceneObject>("Fixtures/Pulsar").Copy().FindDescendant("cannon")!.Get<Cannon>()!;
        Step();
        fresh.SetSkinDamageBonus(0.05f);
        Assert.Equal(14f, fresh.DamageBullet(0), 4);
        Game.BonusAttack = 2;
        Assert.Equal(28f, fresh.DamageBullet(0), 4);
    }

    [Fact]
    public void A_ripple_fires_one_bullet_each_delay_in_real_time_and_stops_where_a_lower_level_has_no_more()
    {
        var ripple = pulse.Object.Parent!.FindDescendant("ripple")!.Get<PlayerDelayShotComponent>()!;
        var bolts = ripple.bullet.Object;
        ripple.PreloadStartIngame();
        Time.Scale = 0;
        ripple.Attacking();
        Assert.False(ripple.IsAttacking);

        Step(11);
        Assert.Equal(0, bolts.CountSpawned());
        Step(2);
        Assert.Equal(1, bolts.CountSpawned());
        Step(12);
        Assert.Equal(2, bolts.CountSpawned());

        ripple.Attacking();
        Step(13);
        Assert.Equal(3, bolts.CountSpawned());
        ripple.CurrentLevel = 1;
        Step(40);
        Assert.Equal(3, bolts.CountSpawned());
    }

    [Fact]
    public void Daggers_stand_evenly_round_the_ship_and_a_level_without_bullets_leaves_their_edge_as_it_was()
    {
        var blades = pulse.Object.Parent!.FindDescendant("blades")!.Get<Player8DaggerAttackComponent>()!;
        blades.Initalize();
        var daggers = blades.Object.Children.Select(child => child.Get<Player8Dagger>()).OfType<Player8Dagger>();
        Assert.Equal([0f, 120, 240], daggers.Select(dagger => dagger.Object.LocalRotation));

        blades.Attacking();
        Assert.All(daggers, dagger => Assert.Equal(10, dagger.damage));

        blades.CurrentLevel = 1;
        blades.Attacking();
        Assert.All(daggers, dagger => Assert.Equal(10, dagger.damage));
    }

    [Theory]
    [InlineData(1f, new[] { 0, 0.25f, 0.5f, 1 })]
    [InlineData(1.01f, new[] { 0, 1 / 3f, 1 })]
    [InlineData(3.5f, new[] { 0, 0.2f, 0.4f, 0.6f, 1 })]
    [InlineData(0.8f, new[] { 0, 0.25f, 0.5f, 1 })]
    public void A_bolt_kinks_once_a_segment_and_leaves_its_last_stretch_twice_as_long(float length, float[] shares)
    {
        var bolt = new LightningBolt { lineRenderer = new SceneObject("bolt").Add<LineRenderer>(), segmentLength = 1 };

        bolt.DrawLightning(Vector2.Zero, new(0, length));

        Assert.Equal(shares.Select(share => new Vector2(0, share * length)), bolt.lineRenderer.points);
    }

    [Fact]
    public void A_bolt_through_corners_draws_each_stretch_by_itself_and_one_point_leaves_the_last_drawing()
    {
        var bolt = new LightningBolt { lineRenderer = new SceneObject("bolt").Add<LineRenderer>(), segmentLength = 1 };
        Vector2[] corners = [new(0, 0), new(0, 3.5f), new(2, 3.5f)];

        bolt.DrawLightning(corners);
        Assert.Equal(5 + 4, bolt.lineRenderer.points.Count);
        Assert.Equal([corners[1], corners[1]], bolt.lineRenderer.points.Skip(4).Take(2));

        bolt.DrawLightning(new Vector2(7, 7));
        Assert.Equal(9, bolt.lineRenderer.points.Count);
    }

    public sealed class Gunner : CharacterBase
    {
        public bool dead;
        public bool previewed;

        public override CharacterType CharacterType => CharacterType.Enemy;

        public override bool SimulateEnabled => previewed;

        public override bool IsDead() => dead;
    }

    public sealed class Cannon : PlayerAttackComponent
    {
        public override void Attacking() => EndAttack();
    }

    public sealed class Pulse : AttackComponent
    {
        public float rest;
        public int fired;

        public override float FireRate => rest;

        public override void Attacking()
        {
            fired++;
            EndAttack();
        }

        public override void PreloadStartIngame() { }
    }
}
