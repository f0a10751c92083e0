/*
 * Checks attacks that depend on more than bullets: a clip event, a pair of turning beams, and the
 * layout of rows and spreads. The tests count frames at 60 a second, so a step count just below
 * and just above a delay pins the moment something happens. RunToEnd gives the time from its own
 * call to the end of the attack, not from Begin, which is why the expected lengths leave out the
 * frames already stepped.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;

namespace Vantorel.Tests.Patterns;

/// <summary>
/// The beat names the clip event that releases the cluster. The subclasses give one that the clip
/// has and one that it lacks.
/// </summary>
public abstract class ClusterTest(string beat)
    : PatternTest(
        $"Boss5AttackComponent7: {{ bullet: Bullets/Boss/Cluster, positionBullet: middle, attackAnim: Cast, eventAttack: {beat} }}"
    )
{
    protected static int Clusters() => GraphicManager.Instance.Object.GetAllInChildren<Boss5SpecialBullet>().Count();

    /// <summary>The authored cluster flies for 1.6 s, turns for 0.8 s and bursts 1 s before it is done.</summary>
    protected void AssertAttackLastsUntilTheBurst(float launch) =>
        Assert.InRange(RunToEnd(), 3.4f + launch - 0.05f, 3.4f + launch + 0.05f);
}

public class ClusterOnTheBeatTests() : ClusterTest("shot")
{
    [Fact]
    public void The_cluster_leaves_on_the_beat_of_the_clip()
    {
        Begin();
        // Eleven frames are 0.18 s and thirteen are 0.22 s, on either side of the beat.
        Step(11);
        Assert.Equal(0, Clusters());
        Step(2);
        Assert.Equal(1, Clusters()); // the beat is 0.2 s into the clip

        AssertAttackLastsUntilTheBurst(launch: 0);
    }
}

public class ClusterWithoutABeatTests() : ClusterTest("nowhere")
{
    [Fact]
    public void A_clip_without_the_beat_releases_the_cluster_at_once()
    {
        Begin();
        Step(); // the wind-up, however short, takes a frame
        Assert.Equal(1, Clusters());

        AssertAttackLastsUntilTheBurst(launch: 0);
    }
}

public class TwinLaserTests()
    : PatternTest(
        "Boss9AttackComponent2: { laserLeft: beamLeft, laserRight: beamRight, rotateAngle: 30, rotateDuration: 2, delayAttack: 1, attackPoint: middle }",
        extra: "  beamLeft: { active: false, rotation: 180 }\n  beamRight: { active: false, rotation: 180 }"
    )
{
    [Fact]
    public void The_beams_open_swing_apart_close_and_let_the_boss_move_again()
    {
        var (left, right, mover) = (Point("beamLeft"), Point("beamRight"), (BossMove)Boss.Mover!);
        Begin();
        // Sixty frames are the whole of delayAttack: the beams are still off, yet the boss is
        // already held in place.
        Step(60);
        Assert.False(left.Active || mover.CanMove());
        Step(14);
        Assert.True(left.Active && right.Active);

        // The 2 s turn takes 120 frames and carries the beams 30 degrees either way from 180, to
        // 210 and 150.
        Step(120);
        Assert.Equal(
            (210f, 150f),
            (left.LocalRotation, right.LocalRotation),
            (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f
        );

        Assert.InRange(RunToEnd(), 0.9f, 1.1f);
        Assert.False(left.Active || right.Active);
        // The beams must be back at their authored angle, or the next attack would open from where
        // this one stopped.
        Assert.Equal((180f, 180f), (left.LocalRotation, right.LocalRotation));
        Assert.True(mover.CanMove());
    }
}

public class PairedRowTests()
    : PatternTest(
        "Boss7AttackComponent1: { bullet: Fixtures/Bullet, speedBullet: 3, numberBullet: 5, distanceBullet: 0.4, numberShot: 1, attackPointLeft: left, attackPointRight: right }"
    )
{
    [Fact]
    public void Each_gun_fires_a_row_of_even_count_centred_on_it_and_parallel()
    {
        Begin();
        Step();

        var xs = Bullets().Select(bullet => bullet.Object.Position.X);
        // Five bullets asked for give four per gun. Around the left gun at -1 they leave at +0.2,
        // -0.2, +0.6 and -0.6, and the right gun at 1 repeats that order.
        Assert.Equal([-0.8f, -1.2f, -0.4f, -1.6f, 1.2f, 0.8f, 1.6f, 0.4f], xs, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }
}

public class SweepingSpreadTests()
    : PatternTest(
        "Boss6AttackComponent5: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 1, numberBullet: 1, attackPoints: [middle] }"
    )
{
    [Fact]
    public void A_single_volley_flies_at_the_start_angle()
    {
        Begin();
        Step();

        // The pattern text sets no angle, so this pins the one used when none is given.
        AssertDirection(new(0.08715574f, -0.9961947f), Bullets().Single().Direction); // 5 degrees towards the right
    }
}
