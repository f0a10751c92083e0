/*
 * Runs late-boss attack patterns one at a time: a concrete class hands its base a line of YAML
 * with one pattern's settings, and the test starts the attack, plays it out with RunToEnd and
 * reads the bullets left in the scene. RunToEnd gives the seconds it played, so frames stepped
 * beforehand are added back at 60 to the second. Some patterns go on firing after their attack is
 * over, and their tests step further before they count. Where bullets are checked by index, the
 * list is taken to be in firing order.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

/// <summary>A gun to the left with an aim marker that rests below the boss, for the patterns that track the player.</summary>
public abstract class TrackingPatternTest(string pattern)
    : PatternTest(
        pattern,
        extra: "  aimed: { position: [-1, 0], AttackPoint: { firePoint: ., targetOverride: marker, orginPoint: rest } }\n  marker: {}\n  rest: { position: [0, -2] }"
    )
{
    /// <summary>From the aimed gun to where the player stood when the wind-up ended.</summary>
    protected static readonly Vector2 LockedAim = Vector2.Normalize(new(4, -5));

    /// <summary>Moves the player halfway through a wind-up of 1 s, and again once it is over.</summary>
    protected void MoveThroughTheWindUp()
    {
        Begin();
        // Thirty frames are 0.5 s, and the next 33 bring the clock to 1.05 s, so the second move
        // falls just after the wind-up and before a volley due 0.5 s later. An aim that still
        // followed the player would show in the later bullets.
        Step(30);
        Player.Position = new(3, -5);
        Step(33);
        Player.Position = new(-3, 0);
    }
}

public class TrackedSinglesTests()
    : TrackingPatternTest(
        "Boss18AttackComponent1: { bullet: Fixtures/Bullet, speedBullet: 3, accelerBullet: 2, numberShot: 2.5, deltaShot: 0.5, delayAttack: 1, attackAnim: Cast, attackPoints: [aimed, right] }"
    )
{
    [Fact]
    public void The_standing_guns_fire_along_the_aim_locked_as_the_clip_starts_and_stay_there()
    {
        // With the right gun off only the aimed one fires, so the bullet count equals the number
        // of volleys: a numberShot of 2.5 gives 3.
        Point("right").Active = false;
        MoveThroughTheWindUp();
        RunToEnd();

        var bullets = Bullets();
        Assert.Equal(3, bullets.Count);
        Assert.All(bullets, bullet => AssertDirection(LockedAim, bullet.Direction));
        Assert.All(bullets, bullet => Assert.Equal(2, bullet.accelerationSpeed));
        AssertSame(new(3, -5), Point("marker").Position); // not put back to rest
    }
}

public class AimedSpreadAfterTrackingTests()
    : TrackingPatternTest(
        "Boss25AttackComponent8: { bullet: Fixtures/Bullet, speedBullet: 3, speedIncease: 1, numberShot: 2, deltaShot: 0.5, numberBullet: 2, speardAngle: 10, delayAttack: 1, attackPoints: [aimed] }"
    )
{
    [Fact]
    public void Spreads_quicken_along_the_aim_locked_after_the_wind_up_and_the_marker_rests_at_the_end()
    {
        MoveThroughTheWindUp();
        RunToEnd();

        var bullets = Bullets();
        // A numberBullet of 2 adds one pair to the centre shot, so a spread holds three bullets,
        // the plus side before the minus side.
        Vector2[] spread = [LockedAim, LockedAim.Turned(10), LockedAim.Turned(-10)];
        Assert.Equal(2 * spread.Length, bullets.Count);
        for (var index = 0; index < bullets.Count; index++)
        {
            AssertDirection(spread[index % 3], bullets[index].Direction);
            // The first spread flies at speedBullet, 3, and the second is faster by speedIncease,
            // 3 + 1 = 4.
            Assert.Equal(index < 3 ? 3 : 4, bullets[index].speed);
        }

        AssertSame(new(0, -2), Point("marker").Position);
    }
}

public class SideSpreadsTests()
    : PatternTest(
        "Boss27AttackComponent6: { bullet: Fixtures/Bullet, speed: 3, acceler: 1, numberShot: 1, deltaShot: 0.5, angleSide: 30, numberBullet: 4, angleSpread: 10, midAttackPoint: middle, leftAttackPoint: left, rightAttackPoint: right }"
    )
{
    [Fact]
    public void The_middle_fires_down_and_each_side_a_repeated_spread_around_its_own_lean()
    {
        Begin();
        RunToEnd();

        // The left gun leans counter-clockwise, the right one clockwise; the second pair of each lies on the first.
        float[] turns = [0, -30, 30, -20, -40, 40, 20, -20, -40, 40, 20];
        var bullets = Bullets();
        // One middle shot and five from each side make 11. A side fires its lean first and then
        // its pair twice, plus side first: from -30 come -20 and -40, from 30 come 40 and 20.
        Assert.Equal(turns.Length, bullets.Count);
        for (var index = 0; index < turns.Length; index++)
            AssertDirection(EngineHelper.Down.Turned(turns[index]), bullets[index].Direction);
    }
}

public class RingsBesideAnOrbitTests()
    : PatternTest(
        "Boss26AttackComponent1: { bullet: Fixtures/Bullet, speedBullet: 2, numberDirection: 2, deltaShot: 1, numberShot: 3, attackPoints: [middle], bulletRotate: Fixtures/Orbiter, bulletRotateInfor: { speed: 1, timeLife: 9 }, numberShotRotate: 2, deltaShotRotate: 0.5, attackPoint: middle, delayAttack: 0.5 }"
    )
{
    [Fact]
    public void The_orbs_end_the_attack_and_the_rings_still_due_fire_after_it()
    {
        Begin();
        // Only the wind-up and the orbs count towards the length: 0.5 + 2 * 0.5 = 1.5 s.
        Assert.InRange(RunToEnd(), 1.45f, 1.55f);
        // Seventy frames more reach about 2.67 s, past the third ring at 0.5 + 2 * 1 = 2.5 s.
        Step(70);

        var rings = Bullets();
        Assert.Equal(3 * 2, rings.Count);
        AssertDirection(Vector2.Down, rings[0].Direction);
        AssertDirection(Vector2.Up, rings[1].Direction);
        Assert.Equal(2 * 2, GraphicManager.Instance.Object.GetAllInChildren<RotateAroundBullet>().Count());
    }
}

public class StaggeredOrbitRingsTests()
    : OrbitPatternTest(
        "Boss29AttackComponent5: { bulletRotate: Fixtures/Orbiter, bulletRotateInfor: { speed: 1, timeLife: 9 }, numberShotRotate: 3, deltaShotRotate: 1, numberDirection: 2.5, attackPoint: middle, delayTurnNext: 1, delayAttack: 0.5, attackAnim: Cast }"
    )
{
    [Fact]
    public void The_second_run_starts_a_moment_later_and_its_end_ends_the_attack()
    {
        Begin();
        var down = Vector2.Normalize(EngineHelper.Down);
        Assert.InRange(RunToEnd(), 4.45f, 4.55f); // the wind-up, the second run's delay and its three volleys

        var headings = Headings();
        Assert.Equal(2 * 3 * 3, headings.Count); // two and a half orbs count as three, 144 degrees apart
        // The step is 360 / 2.5 = 144 degrees, taken from the unrounded number, so the third orb
        // stands at 288 and the ring is uneven. Only the first volley is compared.
        AssertHeadings([down, down.Turned(144), down.Turned(288)], headings[..3]);
    }
}

public class LaserWithSideSpreadsTests()
    : PatternTest(
        "Boss26AttackComponent6: { laser: beam, duration: 1, bullet: Fixtures/Bullet, speed: 3, numberBullet: 2, angleSpread: 10, numberShot: 4, deltaShot: 0.5, angleLeft: 20, attackPointLeft: left, angleRight: -20, attackPointRight: right, delayAttack: 0.5 }",
        extra: "  beam: { active: false }"
    )
{
    [Fact]
    public void The_beam_ends_the_attack_and_the_spreads_still_due_fire_after_it()
    {
        var beam = Point("beam");
        Begin();
        // Frame 29 is at 0.48 s and frame 31 at 0.52 s, so the two checks close in on the end of
        // the 0.5 s wind-up from both sides.
        Step(29);
        Assert.False(beam.Active);
        Step(2);
        Assert.True(beam.Active);
        Assert.InRange(RunToEnd() + 31 / 60f, 1.45f, 1.55f);
        Assert.False(beam.Active);
        // This reaches about 2.67 s, while the fourth volley is due at 0.5 + 3 * 0.5 = 2 s. Each
        // volley is three bullets from each of two sides, 24 in all.
        Step(70);

        var bullets = Bullets();
        Assert.Equal(4 * 2 * 3, bullets.Count);
        float[] firstVolley = [20, 30, 10, -20, -10, -30]; // each side's lean, then the plus side of its pair first
        for (var index = 0; index < firstVolley.Length; index++)
            AssertDirection(EngineHelper.Down.Turned(firstVolley[index]), bullets[index].Direction);
    }
}

public class LasersWithSpreadTurnsTests()
    : PatternTest(
        "Boss27AttackComponent7: { delayEnd: 0.5, lasers: [beam], duration: 1, bullet: Fixtures/Bullet, speed: 3, delayShot: 1.5, numberTurn: 2, deltaTurn: 0.5, numberShot: 2, deltaShot: 0.25, numberBullet: 1, attackPoints: [middle], delayAttack: 0.5 }",
        extra: "  beam: { active: false }"
    )
{
    [Fact]
    public void Volleys_that_start_after_the_beams_go_out_still_fire_all_their_turns()
    {
        var beam = Point("beam");
        Begin();
        // Forty frames, 0.67 s, lie within the beam's time from 0.5 to 1.5 s, and a hundred, 1.67
        // s, lie after it. The delayShot runs from the end of the wind-up, so the first volley is
        // due only at 0.5 + 1.5 = 2 s.
        Step(40);
        Assert.True(beam.Active);
        Step(60);
        Assert.False(beam.Active);
        Assert.Empty(Bullets());

        // The beam goes out at 1.5 s and delayEnd adds 0.5, which ends the attack at 2 s, just as
        // the volleys begin.
        Assert.InRange(RunToEnd() + 100 / 60f, 1.95f, 2.05f);
        // Eighty frames reach about 3.33 s, enough for the second turn's last volley at about 3.25
        // s.
        Step(80);
        Assert.Equal(2 * 2, Bullets().Count);
    }
}

public class HomingTurnsTests()
    : PatternTest(
        "Boss24AttackComponent5: { bullet: Fixtures/Seeker, speedBullet: 2, numberTurn: 2, deltaTurn: 0.5, numberShot: 2, deltaShot: 0.25, attackPoint: middle }"
    )
{
    [Fact]
    public void Every_homing_shot_leaves_along_the_aim_of_the_first()
    {
        Begin();
        // Two frames let the first shot leave before the player steps aside; a later shot that
        // aimed anew would lean to the right.
        Step(2);
        Player.Position = new(3, -1);
        Assert.InRange(RunToEnd() + 2 / 60f, 1.95f, 2.1f); // two turns of two shots and a pause

        var seekers = GraphicManager.Instance.Object.GetAllInChildren<HomingBullet>().ToList();
        Assert.Equal(4, seekers.Count);
        Assert.All(seekers, seeker => AssertDirection(Vector2.Down, seeker.Object.Up));
    }
}

public class SprayBesideAStreamTests()
    : PatternTest(
        "Boss23AttackComponent5: { bullet: Fixtures/Bullet, numberShot: 3, deltaShot: 0.5, bulletTarget: Fixtures/Bullet, speedBulletTarget: 2, speedInceaseTarget: 1, numberShotTarget: 3, deltaShotTarget: 0.25, attackPoints: [], attackPointTarget: middle }"
    )
{
    [Fact]
    public void The_stream_keeps_its_first_aim_and_quickens_and_the_later_spray_ends_the_attack()
    {
        Begin();
        Step(3);
        Player.Position = new(3, -1);
        // The spray takes 3 * 0.5 = 1.5 s and the stream only 3 * 0.25 = 0.75 s, so the longer of
        // the two sets the end. With no guns for the spray, the bullets found are the stream's
        // alone.
        Assert.InRange(RunToEnd() + 3 / 60f, 1.5f, 1.6f); // the spray, though it has no guns, keeps its waits

        var stream = Bullets();
        Assert.Equal([2f, 3, 4], stream.Select(bullet => bullet.speed));
        Assert.All(stream, bullet => AssertDirection(Vector2.Down, bullet.Direction));
    }
}

public class SineStreamBesideHomingPairTests()
    : PatternTest(
        "Boss28AttackComponent4: { bullet: Fixtures/Seeker, speedBullet: 2, numberShot: 1, deltaShot: 0.5, bulletSin: Bullets/Roster/Wave, speedSin: 2, numberShotSin: 6, deltaShotSin: 0.25, attackPointLeft: left, attackPointRight: right, attackPointSins: [middle] }"
    )
{
    [Fact]
    public void The_pair_leaves_sideways_and_the_weaving_stream_runs_on_after_the_attack()
    {
        Begin();
        Step();
        var seekers = GraphicManager.Instance.Object.GetAllInChildren<HomingBullet>().ToList();
        Assert.Equal(2, seekers.Count);
        AssertDirection(Vector2.Left, seekers[0].Object.Up);
        AssertDirection(Vector2.Right, seekers[1].Object.Up);

        Assert.InRange(RunToEnd(), 0.45f, 0.55f);
        // Weaving shots are due at 0, 0.25 and 0.5 s, and the third falls on the moment the attack
        // ends, so both counts are accepted.
        Assert.InRange(Weaves(), 2, 3);
        // The sixth shot is due at 5 * 0.25 = 1.25 s, and ninety frames more reach about 2 s.
        Step(90);
        Assert.Equal(6, Weaves());
    }

    private static int Weaves() => GraphicManager.Instance.Object.GetAllInChildren<SinBullet>().Count();
}
