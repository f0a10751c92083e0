/*
 * Runs boss attack patterns in small scenes described by text and compares bullets, timing and
 * scene state with figures worked out from the settings. A pattern class hands its settings to the
 * PatternTest constructor; its test then starts the attack, usually with Begin, may advance it
 * with Step, and lets RunToEnd finish it. Step counts frames at 60 to the second, and RunToEnd
 * returns only the seconds left from its own call, so expected lengths shrink by whatever was
 * stepped before. The geometry and bounce-angle classes need no scene and call static functions
 * directly.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Patterns;
using Vantorel.Patterns.Bosses.Boss20;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Tests.Patterns;

public class RosterGeometryTests
{
    /// <summary>
    /// Four shots over 120 degrees make steps of 30. A turn stops one step short of its far end,
    /// and the next turn opens on that end and runs back: -60 to 30, then 60 to -30.
    /// </summary>
    [Fact]
    public void A_sweep_runs_on_from_turn_to_turn_and_comes_back()
    {
        Assert.Equal(
            [-60f, -30, 0, 30, 60, 30, 0, -30, -60, -30, 0, 30],
            Boss20AttackComponent3.SweepAngles(-60, 60, numberShot: 4, numberTurn: 3),
            (a, b) => MathF.Abs(a - b) < 1e-3f
        );
        Assert.Empty(Boss20AttackComponent3.SweepAngles(-60, 60, numberShot: 0, numberTurn: 3));
    }

    /// <summary>
    /// Shots beside the centre come in whole pairs, so a count of 4 gives five directions, as 5
    /// does. Extra pairs repeat the 10 degree turn instead of widening to 20.
    /// </summary>
    [Theory]
    [InlineData(0, false, new float[] { 0 })]
    [InlineData(3, false, new float[] { 0, 10, -10 })]
    [InlineData(5, false, new float[] { 0, 10, -10, 10, -10 })]
    [InlineData(4, true, new float[] { 0, -10, 10, -10, 10 })]
    public void A_repeated_spread_lays_its_extra_pairs_on_the_first(int count, bool minusFirst, float[] turns)
    {
        var expected = turns.Select(turn => Vector2.Down.Turned(turn)).ToList();
        var actual = Spreads.Repeated(Vector2.Down, count, 10, minusFirst).ToList();
        // Zip stops at the shorter list, so a missing or surplus direction would go unseen without
        // this count.
        Assert.Equal(expected.Count, actual.Count);
        foreach (var (want, got) in expected.Zip(actual))
            PatternTest.AssertSame(want, got);
    }

    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(4, 4)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void An_orbit_ring_counts_a_fraction_as_one_more(float numberDirection, int count) =>
        Assert.Equal(count, OrbitRing.Count(numberDirection));
}

public class GappedRingTests()
    : PatternTest(
        "Boss23AttackComponent2: { bullet: Fixtures/Bullet, speedBullet: 3, numberDirection: 6, disableNumber: 2, numberShot: 2, deltaShot: 0.5, delayAttack: 1, minAngle: 0, maxAngle: 0, attackPoints: [middle] }"
    )
{
    [Fact]
    public void Each_ring_leaves_out_its_first_directions_and_each_round_winds_up_again()
    {
        Begin();
        Assert.InRange(RunToEnd(), 2.95f, 3.05f); // two rounds of a 1 s wind-up and a 0.5 s wait

        var bullets = Bullets();
        Assert.Equal(8, bullets.Count);
        // Rays stand 360 / 6 = 60 degrees apart and the first two are left out, so these four
        // bullets lie 120, 180, 240 and 300 degrees from down.
        for (var ray = 0; ray < 4; ray++)
            AssertDirection(EngineHelper.Down.Turned(60 * (ray + 2)), bullets[ray].Direction);
    }
}

public class GapplessRingsTests()
    : PatternTest(
        "Boss23AttackComponent2: { bullet: Fixtures/Bullet, speedBullet: 3, numberDirection: 6, disableNumber: 0, numberShot: 0, delayAttack: 1, attackPoints: [middle] }"
    )
{
    [Fact]
    public void No_round_ends_the_attack_before_any_wind_up()
    {
        // No frame is stepped before the checks, so the attack has to end inside the Attack call
        // itself, without starting the 1 s delayAttack.
        Pattern.Initalize();
        Pattern.Attack();
        Assert.False(Pattern.IsAttacking);
        Assert.Empty(Bullets());
    }
}

public class TwinTurningRingsTests()
    : PatternTest(
        "Boss21AttackComponent3: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 2, deltaShot: 0.5, numberDirection: 2, startAngleLeft: 90, deltaAngleLeft: 90, startAngleRight: -90, deltaAngleRight: 0, attackPointLeft: left, attackPointRight: right }"
    )
{
    /// <summary>
    /// Two rays stand 180 degrees apart, and each volley goes ray by ray, left ring before right.
    /// With deltaAngleRight at 0 the right ring repeats its directions while the left base goes
    /// from 90 to 180.
    /// </summary>
    [Fact]
    public void The_bases_turn_counter_clockwise_for_positive_angles()
    {
        Begin();
        RunToEnd();

        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        Vector2[] expected =
        [
            Vector2.Right, // left ring, first ray: down turned counter-clockwise by 90
            Vector2.Left, // right ring, first ray
            Vector2.Left,
            Vector2.Right,
            Vector2.Up, // second volley: the left base has turned a further 90
            Vector2.Left,
            Vector2.Down,
            Vector2.Right,
        ];
        Assert.Equal(expected.Length, directions.Count);
        foreach (var (want, got) in expected.Zip(directions))
            AssertDirection(want, got);
    }
}

public class TwinAimedStreamsTests()
    : PatternTest(
        "Boss21AttackComponent5: { bullet: Fixtures/Bullet, speedBullet: 3, accelerBullet: 1, numberShot: 2, deltaShot: 0.5, delayAttackLeft: 0, delayAttackRight: 2, attackPointLeft: left, attackPointRight: right }"
    )
{
    [Fact]
    public void Each_shot_aims_anew_and_the_later_stream_ends_the_attack()
    {
        Player.Position = new(-1, -5);
        Begin();
        Step(3);
        Assert.Single(Bullets());
        Player.Position = new(3, 0);
        // The right stream waits 2 s and spends 0.5 s on each of two shots, 3 s in all; the left
        // is done after 1 s and must not end the attack.
        Assert.InRange(RunToEnd(), 2.9f, 3.1f);

        // The first shot of the left stream went down at the player; every later one, right at where it had moved.
        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        Assert.Equal(4, directions.Count);
        Assert.Single(directions, direction => Vector2.Distance(direction, Vector2.Down) < 1e-3f);
        Assert.Equal(3, directions.Count(direction => Vector2.Distance(direction, Vector2.Right) < 1e-3f));
    }
}

public class TwinOrbitRingsTests()
    : PatternTest(
        "Boss22AttackComponent5: { bullet: Bullets/Roster/Swirl, delayShot1: 0, numberShot1: 2, deltaShot1: 0.5, numberDirection1: 4, infoBullet1: { speed: 1, timeLife: 9 }, delayShot2: 3, numberShot2: 2, deltaShot2: 0.5, numberDirection2: 4, infoBullet2: { speed: 1, timeLife: 9 }, attackPoint: middle }"
    )
{
    [Fact]
    public void The_first_ring_to_finish_leaves_the_end_to_the_other()
    {
        Begin();
        // At 70 frames, about 1.17 s, the first ring has finished its 2 x 0.5 s and the second is
        // still in its 3 s delay. The second ends at 4 s, some 2.83 s later.
        Step(70);
        Assert.True(Pattern.IsAttacking);
        Assert.Equal(8, Orbs());
        Assert.InRange(RunToEnd(), 2.75f, 2.9f);
        Assert.Equal(16, Orbs());
    }

    private static int Orbs() => GraphicManager.Instance.Object.GetAllInChildren<RotateAroundBullet>().Count();
}

public class PointByPointSprayTests()
    : PatternTest(
        "Boss26AttackComponent3: { bullet: Fixtures/Bullet, numberShot: 2, deltaShot: 0.5, deltaTurn: 1, maxAngle: 0, attackPoints: [left, middle, right] }"
    )
{
    /// <summary>
    /// Each gun takes 2 x 0.5 s plus a deltaTurn of 1 s, so shots fall at 0, 0.5, 2, 2.5, 4 and 4.5
    /// s. The pause after the last gun counts too, making 6 s.
    /// </summary>
    [Fact]
    public void The_guns_take_turns_with_a_pause_between_them()
    {
        Begin();
        (int frames, int bullets)[] timeline = [(20, 1), (40, 2), (100, 2), (130, 3), (160, 4), (250, 5), (280, 6)];
        var frame = 0;
        foreach (var (at, count) in timeline)
        {
            Step(at - frame);
            frame = at;
            Assert.Equal(count, Bullets().Count);
        }

        Assert.InRange(frame / 60f + RunToEnd(), 5.95f, 6.05f);
        Assert.All(Bullets(), bullet => Assert.InRange(bullet.speed, 3, 5));
    }
}

public class ShieldPhaseTests()
    : PatternTest(
        "Boss29AttackComponent6: { shield: shield, gunHitboxes: [gunBox], numberGetDamage: 0.5, duration: 2 }",
        extra: "  shield: { active: false }\n  gunBox: { HitBoxEnemy: { mutilHit: 2 } }"
    )
{
    [Fact]
    public void The_guns_take_less_while_the_shield_holds_and_their_own_share_after()
    {
        var box = Point("gunBox").Get<HitBoxEnemy>()!;
        Begin();
        Step();
        Assert.True(Point("shield").Active);
        // The setting replaces the box's own mutilHit of 2; multiplying the two would give 1. The
        // 2 has to be back once the attack ends.
        Assert.Equal(0.5f, box.mutilHit);

        Assert.InRange(RunToEnd(), 1.9f, 2.05f);
        Assert.False(Point("shield").Active);
        Assert.Equal(2f, box.mutilHit);
    }
}

/// <summary>
/// Shares one set of settings between tests that differ only in the beat name; the doubled braces
/// are literal ones in an interpolated string.
/// </summary>
public abstract class BeatVolleyTest(string beat)
    : PatternTest(
        $"Boss24AttackComponent6: {{ bullet: Fixtures/Bullet, speed: 3, numberShot: 3, deltaShot: 0.5, attackAnim: Cast, eventAttack: {beat}, attackPoints: [middle] }}"
    );

public class BeatVolleyTests() : BeatVolleyTest("shot")
{
    [Fact]
    public void The_first_volley_waits_for_the_beat_and_the_rest_follow_at_the_pace()
    {
        Begin();
        Step(11);
        Assert.Empty(Bullets());
        Step(2);
        Assert.Single(Bullets()); // the beat is 0.2 s into the clip
        // The beat at 0.2 s and three waits of 0.5 s, one after the last volley too, make 1.7 s;
        // 13 frames are already gone.
        Assert.InRange(RunToEnd(), 1.45f, 1.55f);
        Assert.Equal(3, Bullets().Count);
    }
}

public class BeatlessVolleyTests() : BeatVolleyTest("nowhere")
{
    /// <summary>
    /// An event name the clip lacks must not stall the attack: the first volley leaves within one
    /// frame, and the three 0.5 s waits alone set the length.
    /// </summary>
    [Fact]
    public void A_clip_without_the_beat_fires_at_once_rather_than_holding_the_boss()
    {
        Begin();
        Step();
        Assert.Single(Bullets());
        Assert.InRange(RunToEnd(), 1.4f, 1.55f);
    }
}

public class RandomSpreadsTests()
    : PatternTest(
        "Boss28AttackComponent6: { bullet: Fixtures/Bullet, speed: 3, numberBullet: 2, angleSpread: 10, numberShotExt: 0, deltaShot: 1, attackPoints: [left, right] }"
    )
{
    /// <summary>
    /// A numberBullet of 2 gives each gun a centre shot and one pair, so two guns fire 6. With
    /// numberShotExt at 0, the 1 s deltaShot is not spent.
    /// </summary>
    [Fact]
    public void With_no_further_volleys_it_ends_without_a_wait()
    {
        Begin();
        Assert.InRange(RunToEnd(), 0, 0.05f);
        Assert.Equal(6, Bullets().Count);
        AssertDirection(EngineHelper.Down.Turned(-10), Bullets()[1].Direction);
    }
}

public class TwinTimedLasersTests()
    : PatternTest(
        "Boss20AttackComponent2: { leftLaser: beamLeft, rightLaser: beamRight, timeLaser: 2, delayAttack: 1 }",
        extra: "  beamLeft: { active: false }\n  beamRight: { active: false }"
    )
{
    [Fact]
    public void Both_beams_burn_for_their_time_after_the_wind_up()
    {
        var (left, right) = (Point("beamLeft"), Point("beamRight"));
        Begin();
        // The 1 s wind-up ends at frame 60, so the beams are checked one frame either side of it.
        Step(59);
        Assert.False(left.Active || right.Active);
        Step(2);
        Assert.True(left.Active && right.Active);
        Assert.InRange(RunToEnd(), 1.95f, 2.05f);
        Assert.False(left.Active || right.Active);
    }
}

public class StraightWeaveTests()
    : PatternTest(
        "Boss25AttackComponent4: { bullet: Bullets/Roster/Wave, speed: 3, numberShot: 2.5, deltaShot: 0.5, delayAttack: 4, attackPoints: [left, right] }"
    )
{
    [Fact]
    public void The_first_volley_leaves_as_the_attack_begins_and_a_fraction_fires_once_more()
    {
        Begin();
        Assert.Equal(2, Weaves());
        // 2.5 shots round up to 3 volleys of two, each followed by 0.5 s; the delayAttack of 4
        // adds nothing to the length.
        Assert.InRange(RunToEnd(), 1.45f, 1.55f);
        Assert.Equal(6, Weaves());
    }

    private static int Weaves() => GraphicManager.Instance.Object.GetAllInChildren<SinBullet>().Count();
}

public class CarrierFanTests()
    : PatternTest(
        "Boss30AttackComponent4: { bullet: Bullets/Roster/Carrier, bulletInfor: { speed: 1, startTime: 5 }, numberBullet: 4, angleSpread: 20, waitTime: 1, attackPoint: middle }"
    )
{
    /// <summary>
    /// The 4 bullets beside the centre form two pairs, and here, unlike in Spreads.Repeated, the
    /// second pair widens to 40 degrees.
    /// </summary>
    [Fact]
    public void A_fan_of_four_launches_five_carriers_left_side_first()
    {
        Begin();
        Step(2);
        var carriers = GraphicManager.Instance.Object.GetAllInChildren<SpawnBullet>().ToList();
        float[] turns = [0, -20, 20, -40, 40];
        Assert.Equal(turns.Length, carriers.Count);
        foreach (var (turn, carrier) in turns.Zip(carriers))
            AssertDirection(EngineHelper.Down.Turned(turn), carrier.Object.Up);
        Assert.InRange(RunToEnd(), 0.9f, 1.05f);
    }
}

public class BombsAndWeavesTests()
    : PatternTest(
        "Boss30AttackComponent1: { bullet: Bullets/Roster/Bomb, topRightArea: [0, 0], botLeftArea: [0, 0], durationMove: 1, delayExplosion: 5, numberShot: 4, deltaShot: 1.5, attackPoint: middle, bulletSin: Bullets/Roster/Wave, speedSin: 2, numberShotSin: 2, deltaShotSin: 0.5, attackPoints: [left, right] }"
    )
{
    /// <summary>
    /// The weaves take 2 x 0.5 = 1 s and alone decide the end. The second bomb is due at 1.5 s, so
    /// 40 more frames, reaching about 1.67 s, show it arrive after the attack is over.
    /// </summary>
    [Fact]
    public void The_weaves_end_the_attack_while_the_bombs_keep_falling()
    {
        Begin();
        Assert.InRange(RunToEnd(), 0.95f, 1.05f);
        Assert.Equal(4, GraphicManager.Instance.Object.GetAllInChildren<SinBullet>().Count());
        Assert.Equal(1, Bombs());
        Step(40);
        Assert.Equal(2, Bombs());
    }

    private static int Bombs() => GraphicManager.Instance.Object.GetAllInChildren<BombBullet>().Count();
}

/// <summary>
/// The angle is measured from straight down, and its tangent is the whole sideways run, toWall plus
/// wallToTarget, over the height difference. A zero drop has to give 90 instead of failing on the
/// division.
/// </summary>
public class BounceAngleTests
{
    [Theory]
    [InlineData(1, 3, 4, 0, 45)] // four across, four down
    [InlineData(0, 0, 5, 0, 0)]
    [InlineData(1, 2, 0, 0, 90)] // a gun as low as the target fires straight at its wall
    public void A_glancing_shot_turns_by_the_run_to_the_wall_and_back_over_the_drop(
        float toWall,
        float wallToTarget,
        float gunHeight,
        float targetHeight,
        float angle
    ) =>
        Assert.Equal(
            angle,
            Vantorel.Patterns.Bosses.Boss30.Boss30AttackComponent7.BounceAngle(
                toWall,
                wallToTarget,
                gunHeight,
                targetHeight
            ),
            3
        );
}

public class TurningLanceTests()
    : PatternTest(
        "Boss30AttackComponent2: { laser: lance, delayLaser: 1, angleRotate: 720, rotateDuration: 2, bullet: Fixtures/Bullet, numberShot: 0, attackPoints: [middle] }",
        extra: "  lance: { active: false }"
    )
{
    [Fact]
    public void The_boss_glides_to_the_middle_turns_as_far_as_asked_and_faces_down_again()
    {
        Boss.Object.Position = new(2, 0);
        Begin();
        Step(92);
        Assert.Equal(0, Boss.Object.Position.X, 2);
        Assert.True(Point("lance").Active);
        Step(60);
        // At 360 degrees a second, the bounds allow ten frames either way. The rotation is
        // expected to run on past 360 without wrapping.
        Assert.InRange(Boss.Object.LocalRotation, 300, 420); // halfway through two whole turns

        Assert.InRange(RunToEnd(), 0.9f, 1.1f);
        Assert.False(Point("lance").Active);
        // Two whole turns would leave 720 here, so the rotation has to be set back to exactly 0,
        // and useLookTarget must be on again when the attack ends.
        Assert.Equal(0, Boss.Object.LocalRotation);
        Assert.True(Boss.useLookTarget);
    }
}
