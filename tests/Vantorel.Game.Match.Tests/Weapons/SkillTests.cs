/*
 * Tests the ship's skills and the lasers, bombs, comets and volleys they use, on fixtures that the
 * constructor writes before it restarts the game. One group checks rules by number, such as
 * places, bullet counts, level rows and curve points. The other ends something early, by a win, a
 * stop or a recycle, and checks that nothing of it reaches into the next frames or the next life.
 * HitProbe stands in the place of an enemy and records the damage that reaches it.
 */
using Vantorel.Characters;
using Vantorel.Characters.Players;
using Vantorel.Core.Events;
using Vantorel.Data;
using Vantorel.Weapons.Skills;
using Vantorel.Weapons.Skills.DroneWeapons;
using Vantorel.Weapons.Skills.Lasers;

namespace Vantorel.Tests.Weapons;

public class SkillTests : GameTest
{
    public SkillTests()
    {
        Content["Fixtures/Ship.yaml"] = "PlayerSkillBase: { skillsContainer: . }";
        // The explosion's layer is the one that Fixtures/Target is on, which is how a burst
        // reaches the HitProbe there.
        Content["Fixtures/Bomb.yaml"] = """
            SubSkill12AttackComponent: { container: ring, miniSubTemplate: Fixtures/OrbitBullet, explosionLayer: Enemy }
            children: { ring: {} }
            """;
        Content["Fixtures/OrbitBullet.yaml"] = "Skill12Bullet: {}";
        Content["Fixtures/Comets.yaml"] = "Skill10AttackComponent: { firePoint: ., bullet: Fixtures/Comet }";
        Content["Fixtures/Comet.yaml"] = "SubSkill10AttackComponent: {}";
        Content["Fixtures/Inferno.yaml"] = """
            Skill06AttackComponent: { fireLaser: jet, attackDatas: [{ timeLife: 4, fireRate: 0.1 }] }
            children: { jet: { extends: Fixtures/Jet } }
            """;
        Content["Fixtures/Volley.yaml"] = """
            Skill02DroneAttackComponent: { bullet: Bullets/Player/TwinBolt, firePoint: ., deltaDistance: 1 }
            """;
        Content["Fixtures/Seekers.yaml"] = """
            Skill02AttackComponent: { bullet: Bullets/Player/Seeker, firePoint: ., maskCheck: Enemy }
            """;
        Content["Fixtures/Curves.yaml"] = """
            Skill10AttackComponent: { firePoint: ., bullet: Fixtures/Comet, bezier: [arc] }
            children: { arc: { BezierCurve: { p0: [0, 0], p1: [1, 0], p2: [1, 1], p3: [2, 2] } } }
            """;
        Content["Fixtures/Target.yaml"] = "{ layer: Enemy, CircleCollider: { radius: 0.5 }, HitProbe: {} }";
        // The beam may hit both layers but is stopped by EnemyShield alone; the piercing test
        // turns on that difference.
        Content["Fixtures/Lance.yaml"] =
            "PierceLaser: { layerTarget: Enemy EnemyShield, blockLayer: EnemyShield, size: 0.5 }";
        Content["Fixtures/Blast.yaml"] = "{}";
        Content["Fixtures/Riser.yaml"] = "SubSkill4AttackComponent: { speed: 2 }";
        Content["Fixtures/Jet.yaml"] = "FireLaser: { laserLine: . }\nLineRenderer: {}";
        Content["Fixtures/Beams.yaml"] = """
            Skill01DroneAttackComponent: { lasers: [left] }
            children: { left: { BasicLaser: { laserLine: . }, LineRenderer: {} } }
            """;
        // The emitters spread for 0.5 seconds, thirty frames, so a stop after ten frames catches
        // them on their way.
        Content["Fixtures/Ring.yaml"] = """
            Skill11AttackComponent:
              { container: ., subTemplate: Fixtures/Emitter, numberBullet: 3, timeMove: 0.5, timeLaser: 0.2, timeLife: 1,
                attackDatas: [{ timeLife: 5 }] }
            """;
        Content["Fixtures/Emitter.yaml"] = "SubSkill11AttackComponent: { lineLaser: . }\nLightningBoltLine: {}";
        // Comes after the last fixture is written, and the tests load them only afterwards.
        Restart();
    }

    /// <summary>
    /// Places are listed from the middle outwards, left before right. An even count straddles the
    /// nose at half a distance, while an odd one puts its first shot on the nose and the rest in
    /// pairs at whole distances.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { -0.5f, 0.5f, -1.5f, 1.5f })]
    [InlineData(3, new[] { 0f, -1f, 1f })]
    [InlineData(1, new[] { 0f })]
    public void A_barrage_volley_holds_its_count_side_by_side_around_the_nose(int count, float[] places) =>
        Assert.Equal(places, Skill4AttackComponent.Places(count, 1));

    [Fact]
    public void A_win_or_a_death_ends_a_running_skill_once_and_frees_the_bar()
    {
        var ship = Assets.Load<SceneObject>("Fixtures/Ship").Copy().Get<PlayerSkillBase>()!;
        var skill = GameResource.SkillDatas.GetSkillByIndex(3)!;
        // The level is set before the skill is equipped, and level 0 selects the first row.
        skill.CurLevel = 0;
        skill.EquipSkill(ship);
        var ends = 0;
        // Counts only the changes that report the skill as no longer active, so its start does not
        // add to the number.
        EventDispatcher.Instance.AddListener<EventKey.OnSkillChange>(change => ends += change.IsActiveSkill ? 0 : 1);

        Assert.Equal(4f, skill.ActiveSkill()); // the barrage's first row
        EventDispatcher.Instance.Dispatch(EventKey.WIN_GAME);
        // The skill has already ended with the win, so this second reason to end must not be told
        // again.
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerDead);

        Assert.Equal((1, false, false), (ends, skill.IsUsing, GameResource.SkillDatas.BlockUseSkill));
    }

    [Fact]
    public void A_bomb_forgets_the_bullets_that_leave_play_and_goes_quietly_when_the_last_has_gone()
    {
        var template = Assets.Load<SceneObject>("Fixtures/Bomb");
        template.CreatePool(1);
        var bomb = template.Get<SubSkill12AttackComponent>()!.Spawn(Vector2.Zero);
        bomb.Initialize(3, 0, 10, 2, 1, explosion: null);
        // Copied to an array because the bomb drops each bullet from its own list as the bullet is
        // recycled.
        var bullets = bomb.Bullets.ToArray();

        bullets[0].Recycle();
        Assert.Equal(2, bomb.Bullets.Count);

        bullets[1].Recycle();
        bullets[2].Recycle();
        // With the last bullet gone, the bomb is given one frame to leave play; it has no
        // explosion to show, having been given null.
        Step();
        Assert.False(bomb.Object.Active);
        Assert.False(bomb.Attacking);
    }

    [Fact]
    public void A_comet_reused_from_its_pool_keeps_its_own_life_and_not_that_of_its_first_flight()
    {
        var skill = Assets.Load<SceneObject>("Fixtures/Comets").Copy().Get<Skill10AttackComponent>()!;
        var template = Assets.Load<SceneObject>("Fixtures/Comet");
        template.CreatePool(1);
        var comet = template.Get<SubSkill10AttackComponent>()!;

        var first = comet.Spawn(Vector2.Zero).SetCurve([]).Initialize(skill, 10, 0.5f);
        first.Recycle(); // it hit something early
        var second = comet.Spawn(Vector2.Zero).SetCurve([]).Initialize(skill, 10, 5);
        // Forty-five frames are 0.75 seconds: past the 0.5 of the first flight, whose end would
        // take the comet away if it were still pending, and far short of the second flight's 5.
        Step(45);

        Assert.Same(first, second);
        Assert.True(second.Object.Active);
    }

    [Fact]
    public void An_ended_beam_is_not_drawn_at_all()
    {
        var jet = Assets.Load<SceneObject>("Fixtures/Jet").Copy().Get<FireLaser>()!;
        jet.StartBeam();
        jet.Beaming(false);
        Assert.True(jet.laserLine!.endWidth > 0);

        jet.EndBeam();
        // The end width can be null, and the -1 makes that fail the check instead of passing for a
        // width of zero.
        Assert.Equal((0f, 0f), (jet.laserLine.startWidth, jet.laserLine.endWidth ?? -1));
    }

    [Fact]
    public void A_gunship_taken_again_from_its_pool_turns_its_beams_on_again()
    {
        var beams = Assets.Load<SceneObject>("Fixtures/Beams").Copy().Get<Skill01DroneAttackComponent>()!;
        var laser = beams.lasers[0].Object;
        beams.Initialize();
        beams.Attack();
        Assert.True(laser.Active);

        // Initialize has to switch the beams off first, so that the next Attack is seen to turn
        // them on by itself.
        beams.Initialize(); // its next life
        Assert.False(laser.Active);
        beams.Attack();
        Assert.True(laser.Active);
    }

    [Fact]
    public void A_storm_ring_stopped_as_it_spreads_leaves_its_pooled_emitters_where_they_are()
    {
        var ring = Assets.Load<SceneObject>("Fixtures/Ring").Copy().Get<Skill11AttackComponent>()!;
        ring.ActiveSkill();
        Step(10);
        // Kept in an array so that the same three emitters can be looked at after the ring has let
        // go of them.
        var emitters = ring.Object.Children.ToArray();
        Assert.Equal(3, emitters.Length);

        ring.StopSkill();
        // Taken after the stop, so the check is only about movement that comes later, such as a
        // spread still running on a pooled emitter.
        var places = emitters.Select(emitter => emitter.Position).ToArray();
        Step(90); // past the spreading and the closing that the ring had planned

        Assert.All(emitters, emitter => Assert.False(emitter.Active));
        Assert.Equal(places, emitters.Select(emitter => emitter.Position));
    }

    [Fact]
    public void A_rising_shot_climbs_at_its_speed_and_each_life_lasts_five_seconds()
    {
        var template = Assets.Load<SceneObject>("Fixtures/Riser");
        template.CreatePool(1);
        var riser = template.Get<SubSkill4AttackComponent>()!;
        var first = riser.Spawn(Vector2.Zero);
        // Sixty frames are one second, which at speed 2 is a climb of 2 units.
        Step(60);
        Assert.Equal(2, first.Object.Position.Y, 1);

        first.Recycle(); // taken back a second into its life
        var second = riser.Spawn(Vector2.Zero);
        // The first life's five seconds would run out 300 - 60 = 240 frames into the second, so
        // being active at 270 shows that the old timer is gone. The sixty frames after that reach
        // 330, past the second life's own 300.
        Step(270);
        Assert.Same(first, second);
        Assert.True(second.Object.Active);
        Step(60);
        Assert.False(second.Object.Active);
    }

    /// <summary>
    /// A locked skill has level -1, which is held to row 0; the other levels are their own row.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    public void A_skill_fires_with_the_row_of_its_level_and_a_locked_one_with_the_first(int level, int row)
    {
        var ship = Assets.Load<SceneObject>("Fixtures/Ship").Copy().Get<PlayerSkillBase>()!;
        var skill = GameResource.SkillDatas.GetSkillByIndex(3)!;
        skill.CurLevel = level;
        skill.EquipSkill(ship);
        Assert.Equal(row, skill.CurSkillAttack!.GetLevelSkill());
    }

    /// <summary>
    /// The beam first points from (0, 0) to (0, 20), and then its origin moves to (1, 0). Pointing
    /// back at the old end would take the direction (-1, 20); the inclination says how much of that
    /// -1 is applied, so 0.5 gives -0.5, and 2 is held to 1 and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, -0.5f)]
    [InlineData(1, -1)]
    [InlineData(2, -1)]
    [InlineData(-1, 0)]
    public void A_jet_bends_back_toward_where_it_pointed_by_its_inclination_held_to_0_and_1(float bend, float x)
    {
        var jet = Assets.Load<SceneObject>("Fixtures/Jet").Copy().Get<FireLaser>()!;
        jet.inclinationValue = bend;
        jet.StartBeam();
        jet.Beaming(false); // straight up, from the middle
        jet.Object.Position = new(1, 0);

        var direction = jet.GetDirection();
        Assert.Equal(x, direction.X, 3);
        Assert.Equal(20, direction.Y, 3);
    }

    [Fact]
    public void An_inferno_stopped_by_a_win_goes_out_on_the_next_frame()
    {
        var inferno = Assets.Load<SceneObject>("Fixtures/Inferno").Copy().Get<SkillAttackComponent>()!;
        Assert.Equal(4f, inferno.ActiveSkill());
        Step(3);

        EventDispatcher.Instance.Dispatch(EventKey.WIN_GAME);
        // The event itself does not end the skill: it is still active right after the dispatch and
        // goes out in the step that follows.
        Assert.True(inferno.IsActive);
        Step();
        Assert.False(inferno.IsActive);
    }

    /// <summary>
    /// An odd count gets two more shots, so 1 fires 3 and 3 fires 5, while 2 and 4 are fired
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(1, 3)]
    [InlineData(3, 5)]
    public void A_gunship_volley_fires_an_even_count_as_it_stands_and_an_odd_one_with_two_more(int count, int fired)
    {
        var volley = Assets.Load<SceneObject>("Fixtures/Volley").Copy().Get<Skill02DroneAttackComponent>()!;
        var bolt = Assets.Load<SceneObject>("Bullets/Player/TwinBolt");
        bolt.CreatePool(1);
        volley.SetInfo(1, 10, count);
        volley.Initialize();

        volley.Attack();
        // The second attack comes without any time passing, so it must add nothing to the count.
        volley.Attack(); // resting now

        Assert.Equal(fired, bolt.CountSpawned());
    }

    /// <summary>
    /// An odd count loses its last seeker, so 5 fires 4 and 1 fires none. A rate of 2 seconds does
    /// not fit into the skill's life of 1, and no volley is fired at all.
    /// </summary>
    [Theory]
    [InlineData(4, 0.6f, 4)]
    [InlineData(5, 0.6f, 4)]
    [InlineData(1, 0.6f, 0)]
    [InlineData(4, 2, 0)]
    public void A_seeker_fan_fires_pairs_only_and_no_volley_slower_than_the_skill(int count, float rate, int fired)
    {
        var seekers = Assets.Load<SceneObject>("Fixtures/Seekers").Copy().Get<Skill02AttackComponent>()!;
        seekers.attackDatas =
        [
            new()
            {
                timeLife = 1,
                fireRate = rate,
                numberBullet = count,
                spreadAngle = 15,
            },
        ];
        var seeker = Assets.Load<SceneObject>("Bullets/Player/Seeker");
        seeker.CreatePool(1);

        Assert.Equal(1f, seekers.ActiveSkill());
        // Half a second is shorter than the rate of 0.6, so no more than one volley can be out
        // when the seekers are counted.
        Step(30);

        Assert.Equal(fired, seeker.CountSpawned());
    }

    [Fact]
    public void A_drawn_curve_gives_a_path_of_eleven_points_and_then_its_mirror()
    {
        var comets = Assets.Load<SceneObject>("Fixtures/Curves").Copy().Get<Skill10AttackComponent>()!;

        Assert.Equal(2, comets.listCurve.Count);
        var (path, mirror) = (comets.listCurve[0].curves, comets.listCurve[1].curves);
        Assert.Equal(11, path.Count);
        // Point 5 of 0 to 10 is the curve's middle, where the control points weigh 1, 3, 3 and 1
        // eighths: X is (3 + 3 + 2) / 8 = 1 and Y is (3 + 2) / 8 = 0.625.
        Assert.Equal(new Vector2(1, 0.625f), path[5]);
        Assert.Equal(new Vector2(2, 2), path[10]);
        // The mirror keeps the order and the Y of the points and only turns the sign of X.
        Assert.Equal(path.Select(point => point with { X = -point.X }), mirror);
    }

    [Fact]
    public void An_orbit_bomb_bursts_with_its_damage_times_its_bullets_still_in_play()
    {
        var target = Assets.Load<SceneObject>("Fixtures/Target").Copy(Vector2.Zero).Get<HitProbe>()!;
        var template = Assets.Load<SceneObject>("Fixtures/Bomb");
        template.CreatePool(1);
        var bomb = template.Get<SubSkill12AttackComponent>()!.Spawn(Vector2.Zero);
        bomb.SetDamage(10);
        bomb.Initialize(3, 0, 10, 2, 1, Assets.Load<SceneObject>("Fixtures/Blast"));
        var shakes = 0;
        EventDispatcher.Instance.AddListener<EventKey.ShakeCamera>(() => shakes++);
        Step();

        // Leaves two of the three bullets, so the burst is worth 10 * 2 = 20.
        bomb.Bullets[0].Recycle(); // shot down
        bomb.SubMoveDone();
        // The burst must happen once only, which the single hit and the single camera shake below
        // confirm.
        bomb.SubMoveDone(); // the next bullet home finds it gone

        Assert.Equal([20f], target.Hits);
        Assert.Equal(1, shakes);
        Assert.False(bomb.Object.Active);
    }

    [Theory]
    [InlineData("EnemyShield", 0)]
    [InlineData("Enemy", 1)]
    public void A_piercing_beam_burns_past_what_cannot_be_hurt_unless_that_blocks_it(string layer, int hits)
    {
        var lance = Assets.Load<SceneObject>("Fixtures/Lance").Copy(Vector2.Zero).Get<PierceLaser>()!;
        // Built in code because its layer changes from case to case. It stands at Y 1, between the
        // beam's origin and the target at Y 2, and has a collider but nothing that takes hits.
        var wall = new SceneObject("wall") { Position = new(0, 1), Layer = Layer.Named(layer) };
        wall.Add<CircleCollider>().Radius = 0.3f;
        var target = Assets.Load<SceneObject>("Fixtures/Target").Copy(new Vector2(0, 2)).Get<HitProbe>()!;
        Step();

        lance.StartBeam();
        lance.CurLength = -1; // at full length at once
        lance.Beaming(true);

        Assert.Equal(hits, target.Hits.Count);
    }
}

/// <summary>
/// Records each hit in order instead of losing health, so tests can check both the number and the
/// size of hits. Fixtures/Target names this class in its text, so renaming it means changing that
/// fixture too.
/// </summary>
public class HitProbe : Component, ITakeHit
{
    public List<float> Hits { get; } = [];

    public void TakeHit(float damage) => Hits.Add(damage);

    /// <summary>
    /// Does nothing, so a probe stays in place and goes on recording however much damage it takes.
    /// </summary>
    public void Destroy() { }

    public SceneObject Transform() => Object;
}
