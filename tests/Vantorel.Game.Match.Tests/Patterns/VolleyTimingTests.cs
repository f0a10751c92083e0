/*
 * Checks when volleys leave, from which gun, with how many bullets and under which clip. Watch
 * steps the game and notes a volley whenever the bullet count grows; the timing tests call Begin,
 * then Watch, and compare its list with sums of the delays in the pattern text. The plain pattern
 * tests need only the bullets, which they read in firing order after RunToEnd. Delays run on a
 * clock of 60 frames a second, so times are compared with a small tolerance.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

/// <summary>A volley as it left: how long after the start, from which gun, how many bullets and the clip playing.</summary>
public readonly record struct Volley(float Time, Vector2 From, int Count, string? Clip);

/// <summary>A pattern test that watches each volley leave, to check its timing, its gun and its clip.</summary>
public abstract class VolleyTimingTest(string pattern, string extra = "") : PatternTest(pattern, extra)
{
    /// <summary>
    /// A tolerance of three frames at 60 a second, not the length of one.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>Steps until the attack ends; the volleys in order, and the length of the attack.</summary>
    protected (List<Volley> Volleys, float Length) Watch(float limit = 30)
    {
        // Counting starts from the bullets already in flight, and time from this call, so a test
        // may step part of the attack first and watch only the rest.
        var (start, seen, volleys) = (Time.Now, Bullets().Count, new List<Volley>());
        var rig = Point("render").Get<Rig>()!;
        // The limit keeps an attack that never ends from hanging the run; the assertion after the
        // loop then fails.
        while (Pattern.IsAttacking && Time.Now - start < limit)
        {
            Step();
            var bullets = Bullets();
            // A volley is known only by the count going up, so bullets that leave in the same
            // frame make one volley, whatever guns they came from.
            if (bullets.Count <= seen)
                continue;
            // The first new bullet stands for the volley. It has flown for up to a frame, 0.05 at
            // speed 3, which the 0.1 in AssertFrom allows for.
            var from = bullets[seen].Object.Position;
            // The clip is read from track 1 in the same frame, and is null when nothing plays
            // there.
            volleys.Add(new(Time.Now - start, from, bullets.Count - seen, rig.Current(1)?.Name));
            seen = bullets.Count;
        }

        Assert.False(Pattern.IsAttacking);
        return (volleys, Time.Now - start);
    }

    protected static void AssertNear(float expected, float actual) =>
        Assert.InRange(actual, expected - Frame, expected + Frame);

    /// <summary>Which gun a bullet left from, to within the way it made in its first frame.</summary>
    protected void AssertFrom(string gun, Volley volley) =>
        Assert.True(Vector2.Distance(Point(gun).Position, volley.From) < 0.1f, $"{volley.From} is not at {gun}");
}

public class TurnTakingSpreadTests()
    : VolleyTimingTest(
        "Boss2AttackComponent2: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 2, deltaShot: 0.25, deltaTurnShot: 0.5, delayAttack: 0.5, spreadAngle: 15, numberBullet: 3, attackAnims: [Cast, idle, Cast], attackPoints: [left, middle, right] }"
    )
{
    [Fact]
    public void Each_gun_takes_its_turn_with_its_own_clip_and_a_pause_after_every_turn()
    {
        Begin();
        var (volleys, length) = Watch();

        // A turn is two shots of 0.25 s and a pause of 0.5 s, so each gun starts 1 s after the one
        // before, the first at the 0.5 s wind-up.
        float[] times = [0.5f, 0.75f, 1.5f, 1.75f, 2.5f, 2.75f];
        string[] guns = ["left", "left", "middle", "middle", "right", "right"];
        string[] clips = ["Cast", "Cast", "idle", "idle", "Cast", "Cast"];
        Assert.Equal(times.Length, volleys.Count);
        for (var volley = 0; volley < volleys.Count; volley++)
        {
            AssertNear(times[volley], volleys[volley].Time);
            AssertFrom(guns[volley], volleys[volley]);
            Assert.Equal((3, clips[volley]), (volleys[volley].Count, volleys[volley].Clip));
        }

        AssertNear(3.5f, length); // the last turn's pause is kept too
        // The first bullet of a spread is its middle one, and it goes straight down even from the
        // left gun.
        AssertDirection(Vector2.Down, Bullets()[0].Direction);
    }
}

public class PointByPointRingTests()
    : VolleyTimingTest(
        "Boss3AttackComponent3: { bullet: Fixtures/Bullet, speedBullet: 3, numberDirection: 2, deltaShot: 0.5, delayAttack: 0.5, attackAnim: Cast, attackPoints: [left, middle, right] }"
    )
{
    [Fact]
    public void One_clip_and_wind_up_then_a_ring_from_each_gun_in_turn()
    {
        Begin();
        var (volleys, length) = Watch();

        // The 0.5 s wind-up comes once, before the left gun; after that only deltaShot separates
        // the guns.
        Assert.Equal([0.5f, 1, 1.5f], volleys.Select(volley => volley.Time), (a, b) => MathF.Abs(a - b) < 0.05f);
        AssertFrom("left", volleys[0]);
        AssertFrom("middle", volleys[1]);
        AssertFrom("right", volleys[2]);
        Assert.All(volleys, volley => Assert.Equal((2, "Cast"), (volley.Count, volley.Clip)));
        AssertNear(2, length); // one wait after the last ring
        // Two directions lie half a circle apart, so the second bullet of the ring goes opposite
        // to the first.
        AssertDirection(Vector2.Up, Bullets()[1].Direction);
    }
}

public class ThreeWayFanTests()
    : PatternTest(
        "Boss3AttackComponent1: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 2.5, deltaShot: 0.2, spreadAngle: 30, attackPointMid: middle, attackPoints: [left, right] }"
    )
{
    [Fact]
    public void A_fraction_of_a_volley_counts_as_one_and_the_side_streams_are_faster()
    {
        Begin();
        RunToEnd();

        var bullets = Bullets();
        // A numberShot of 2.5 gives three volleys, each of three spread bullets and one from
        // either side gun.
        Assert.Equal(15, bullets.Count);
        // The side bullets fly at 1.3 times speedBullet: 3 * 1.3 = 3.9.
        Assert.Equal(
            [3f, 3, 3, 3.9f, 3.9f],
            bullets.Take(5).Select(bullet => bullet.speed),
            (a, b) => MathF.Abs(a - b) < 1e-4f
        );
        // Firing order within a volley: the middle of the spread, its two edges at 30 degrees,
        // then the side guns straight down.
        Vector2[] directions =
        [
            Vector2.Down,
            new(-0.5f, -0.8660254f),
            new(0.5f, -0.8660254f),
            Vector2.Down,
            Vector2.Down,
        ];
        for (var bullet = 0; bullet < directions.Length; bullet++)
            AssertDirection(directions[bullet], bullets[bullet].Direction);
    }
}

public class WideningFanTests()
    : PatternTest(
        "Boss5AttackComponent6: { bullet: Fixtures/Bullet, speedBullet: 3, deltaShot: 0.2, spreadAngle1: 10, numberShot2: 0, attackPoint: middle }"
    )
{
    [Fact]
    public void The_fan_widens_by_a_pair_a_volley_along_the_first_aim()
    {
        Begin();
        // One step lets the first volley, a single bullet, take the aim before the player moves
        // level with the gun. A later volley aimed anew would fly to the right.
        Step();
        Assert.Single(Bullets());
        Player.Position = new(4, -1);
        RunToEnd();

        var bullets = Bullets();
        Assert.Equal(1 + 3 + 5 + 7, bullets.Count);
        // The first three volleys hold 1 + 3 + 5 = 9 bullets, so index 9 opens the last one.
        AssertDirection(Vector2.Down, bullets[9].Direction); // the centre of the last volley
        // Seven bullets are a centre and three pairs, 10 degrees further out each time, so the
        // edge is at 30.
        AssertDirection(Directions.Down(-30), bullets[^1].Direction);
    }
}

public class RisingSpreadTests()
    : PatternTest(
        "Boss5AttackComponent4: { bullet: Fixtures/Bullet, speedBullet: 3, speedIncease: 1, numberShot: 2, deltaShot: 0.5, numberBullet: 3, spreadAngle: 10, firePoints: [left, right] }"
    )
{
    [Fact]
    public void A_gun_that_is_down_misses_only_the_volleys_while_it_is()
    {
        Point("right").Active = false;
        Begin();
        Step();
        // Back on before the second volley, 0.5 s later, which shows that guns are checked at each
        // volley and not once at the start.
        Point("right").Active = true;
        RunToEnd();

        // Three bullets from the left gun alone at speed 3, then three from each gun at 3 + 1 = 4.
        Assert.Equal([3f, 3, 3, 4, 4, 4, 4, 4, 4], Bullets().Select(bullet => bullet.speed));
    }
}

public class AimedSpreadTests()
    : PatternTest(
        "Boss1AttackComponent1: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 1, numberBullet: 1, delayAttack: 1, delayPreAttack: 0.5, attackPoints: [gun] }",
        extra: "  gun: { position: [0, -1], AttackPoint: { firePoint: ., targetOverride: marker, orginPoint: rest } }\n"
            + "  marker: {}\n"
            + "  rest: { position: [0, -2] }"
    )
{
    [Fact]
    public void The_marker_locks_after_the_wind_up_but_the_spread_goes_where_the_player_has_got_to()
    {
        var marker = Point("marker");
        Begin();
        Player.Position = new(4, -1);
        // Sixty-five frames are 1.08 s, just past the 1 s wind-up, so the marker has already
        // locked when the player moves again.
        Step(65);
        Player.Position = new(-4, -1);
        // At 75 frames, or 1.25 s, the attack is still inside the 0.5 s between lock and shot, and
        // the marker must not have followed.
        Step(10);
        AssertSame(new(4, -1), marker.Position);

        RunToEnd();
        // The gun at (0, -1) is level with the player's last place, so an aim taken at the shot
        // points exactly left; the locked marker would have given right.
        AssertDirection(Vector2.Left, Bullets().Single().Direction);
        // The marker ends at the orginPoint, not where it locked.
        AssertSame(new(0, -2), marker.Position);
    }
}

public class TwoTurnSweepTests()
    : VolleyTimingTest(
        "Boss5AttackComponent3: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 3, deltaShot: 0.2, startAngle: -60, endAngle: 60, numberTurn: 2, deltaTurn: 0.5, attackPoints: [left, right] }"
    )
{
    private const float S = 0.8660254f; // sin 60

    [Fact]
    public void Each_run_starts_again_from_lower_left_and_a_gun_that_is_down_stays_silent()
    {
        Point("right").Active = false;
        Begin();
        var (volleys, length) = Watch();

        Assert.Equal(6, volleys.Count);
        Assert.All(volleys, volley => AssertFrom("left", volley));
        // A run takes 3 * 0.2 + 0.5 = 1.1 s.
        AssertNear(2.2f, length); // two runs of three shots, each followed by its pause
        Vector2[] run = [new(-S, -0.5f), Vector2.Down, new(S, -0.5f)];
        // Each bullet is checked, not each volley: a right gun firing in the same frame would
        // leave the volley count at six, but its extra bullets would break this order.
        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        for (var shot = 0; shot < directions.Count; shot++)
            AssertDirection(run[shot % 3], directions[shot]);
    }
}

public class WingShotTests()
    : PatternTest(
        "Boss9AttackComponent3: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 1, deltaShot: 0.2, deltaBullet: 0.1, deltaAngle: 10, delayShotWing: 0.2, wingAngle: 40, attackPointLefts: [left, left, left], attackPointRights: [right, right, right], attackPointWingLeft: left, attackPointWingRight: right, attackPoint: middle }"
    )
{
    [Fact]
    public void The_pairs_open_wider_then_the_wings_fire_each_aimed_anew()
    {
        Begin();
        // The first pair leaves in this step, while the player is still straight below.
        Step();
        Player.Position = new(4, -1); // from here on the gun aims to the right
        RunToEnd();

        // Pair n opens by n * 10 degrees to either side, counting from 0, and the wings by 40.
        // Both bullets of a pair turn from one aim, taken at the middle gun, so the first two are
        // parallel although they leave from different guns.
        Vector2[] expected =
        [
            Vector2.Down,
            Vector2.Down,
            Vector2.Right.Turned(10),
            Vector2.Right.Turned(-10),
            Vector2.Right.Turned(20),
            Vector2.Right.Turned(-20),
            Vector2.Right.Turned(40),
            Vector2.Right.Turned(-40),
        ];
        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        Assert.Equal(expected.Length, directions.Count);
        for (var bullet = 0; bullet < expected.Length; bullet++)
            AssertDirection(expected[bullet], directions[bullet]);
    }
}

/// <summary>
/// ToString gives a capitalised word, so it is lowered to the form the pattern text uses.
/// </summary>
public abstract class GunTest(bool silent)
    : VolleyTimingTest(
        $"MachineGunComponent: {{ bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 3, deltaShot: 0.5, delayShot: 0.5, slient: {silent.ToString().ToLowerInvariant()}, attackPoint: middle }}"
    )
{
    /// <summary>The burst aims from the boss's centre, not from the muzzle: (3, -4) from the origin.</summary>
    protected (List<Volley> Volleys, float Length) Burst()
    {
        Player.Position = new(3, -4);
        Begin();
        return Watch();
    }
}

public class GunBurstTests() : GunTest(silent: false)
{
    [Fact]
    public void The_burst_flies_at_where_the_player_was_seen_from_the_centre()
    {
        var (volleys, length) = Burst();

        Assert.Equal([0.5f, 1, 1.5f], volleys.Select(volley => volley.Time), (a, b) => MathF.Abs(a - b) < 0.05f);
        Assert.All(volleys, volley => Assert.Equal("Attack", volley.Clip));
        // The way from the origin to (3, -4) is 5 long, hence 0.6 and -0.8. From the muzzle, one
        // lower, it would be an even diagonal.
        Assert.All(Bullets(), bullet => AssertDirection(new(0.6f, -0.8f), bullet.Direction));
        // The wind-up of 0.5 s and three shots of 0.5 s, the wait after the last one included.
        AssertNear(2, length);

        var fade = Point("render").Get<Rig>()!.Current(1)!;
        Assert.Equal(("", 0.2f), (fade.Name, fade.Mix)); // the attack clip fades out over the idle one
    }
}

public class SilentGunTests() : GunTest(silent: true)
{
    [Fact]
    public void A_silent_gun_keeps_its_timing_and_clip_and_fires_nothing()
    {
        var rig = Point("render").Get<Rig>()!;
        Player.Position = new(3, -4);
        Begin();
        // Forty frames are 0.67 s, past the moment the first shot was due. The clip is read here
        // by hand, since Watch notes clips only for volleys that leave.
        Step(40);
        Assert.Equal("Attack", rig.Current(1)?.Name);

        var (volleys, length) = Watch();
        Assert.Empty(volleys);
        // Watch measures from its own call, so the 40 frames already stepped come off the 2 s.
        AssertNear(2 - 40 / 60f, length);
    }
}

public class ChargedVolleyTests()
    : VolleyTimingTest(
        "Boss9AttackComponent5: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 2, deltaShot: 0.5, delayAttack: 0.2, delayStartAttack: 0.3, delayFireAttack: 0.4, delayEndAttack: 0.5, startAttackAnim: Cast, attackAnim: idle, endAttackAnim: Cast, attackPoints: [left, right], targetOverride: mark, target: mark }",
        extra: "  mark: { position: [0, -3] }"
    )
{
    [Fact]
    public void The_boss_stands_and_each_volley_goes_where_the_marker_held_then_the_marker_goes_back()
    {
        var mover = (BossMove)Boss.Mover!;
        Player.Position = new(3, -4);
        Begin();
        // Seventy frames are 1.17 s, between the two volleys, so moving the player now can change
        // only the second.
        Step(70);
        Assert.False(mover.CanMove());
        Player.Position = new(-3, -4);
        var (volleys, length) = Watch();

        // The waits of 0.2 and 0.3 s end at 0.5. A volley takes 0.5 + 0.4 = 0.9 s and leaves 0.5 s
        // into that, so the second goes at 0.5 + 0.9 + 0.5 = 1.9. Watch began after the first and
        // reports just this one.
        Assert.Equal([1.9f - 70 / 60f], volleys.Select(volley => volley.Time), (a, b) => MathF.Abs(a - b) < 0.05f);
        // Two volleys end at 0.5 + 2 * 0.9 = 2.3 s, and delayEndAttack adds 0.5.
        AssertNear(2.8f - 70 / 60f, length);
        var bullets = Bullets();
        Assert.Equal(4, bullets.Count);
        // From the boss's centre to the marker, so that every gun fires parallel.
        Assert.All(bullets.Take(2), bullet => AssertDirection(new(0.6f, -0.8f), bullet.Direction));
        Assert.All(bullets.Skip(2), bullet => AssertDirection(new(-0.6f, -0.8f), bullet.Direction));
        // The marker must return to its authored place, though it held the player's position
        // during the attack.
        AssertSame(new(0, -3), Point("mark").Position);
        Assert.True(mover.CanMove());
    }
}

public class SideRowsOutlivingTheMiddleTests()
    : PatternTest(
        "Boss7AttackComponent4: { bullet1: Fixtures/Bullet, speedBullet1: 3, numberBullet1: 2, distanceBullet1: 0.4, numberShot1: 3, deltaShot1: 0.5, delayShot1: 0, bullet2: Bullets/Boss/Weave, speedBullet2: 3, numberShot2: 0, delayShot2: 0.6, delayAttack: 0.2, attackPoint1: left, attackPoint2: right, attackPoint3: middle }"
    )
{
    [Fact]
    public void The_attack_ends_with_the_middle_stream_while_the_side_rows_go_on()
    {
        Begin();
        // With numberShot2 at 0 the middle stream fires nothing, and the attack is just
        // delayAttack and delayShot2: 0.2 + 0.6 = 0.8 s.
        Assert.InRange(RunToEnd(), 0.75f, 0.85f);
        // The side guns fire two bullets each at 0.2, 0.7 and 1.2 s, so two volleys of four are
        // out by now and the third follows in the steps below.
        Assert.Equal(8, Bullets().Count);

        Step(40);
        Assert.Equal(12, Bullets().Count);
    }
}

public class SprayTests()
    : PatternTest(
        "Boss6AttackComponent1: { bullet: Fixtures/Bullet, numberShot: 20, deltaShot: 0.05, maxAngle: 0, attackPoint: middle }"
    )
{
    [Fact]
    public void With_no_angle_every_shot_goes_at_the_player_at_its_own_speed_between_three_and_five()
    {
        Begin();
        RunToEnd();

        var bullets = Bullets();
        Assert.Equal(20, bullets.Count);
        Assert.All(bullets, bullet => AssertDirection(Vector2.Down, bullet.Direction));
        Assert.All(bullets, bullet => Assert.InRange(bullet.speed, 3, 5));
        // Twenty equal speeds would also pass the range check; this shows that the speed is picked
        // per shot.
        Assert.True(bullets.Select(bullet => bullet.speed).Distinct().Count() > 1);
    }
}

public abstract class SwingingRingTest(string pattern) : VolleyTimingTest(pattern)
{
    /// <summary>Out by 10, by the last step of 1 degree, then back by the first step: 10, 11 and 1 degrees.</summary>
    protected const string Swing =
        "bullet: Fixtures/Bullet, speedBullet: 3, numberDirection: 1, numberShot: 3, numberReturn: 1, deltaAngle: 10, deltaShot: 0.2, attackAnim: idle, attackPoints: [middle]";

    /// <summary>
    /// Subclasses differ only in their delays, so they pass the expected times and share the check
    /// on clip and headings.
    /// </summary>
    protected void AssertSwings(float firstVolley, float length)
    {
        Begin();
        var (volleys, measured) = Watch();

        AssertNear(firstVolley, volleys[0].Time);
        AssertNear(length, measured);
        Assert.All(volleys, volley => Assert.Equal("idle", volley.Clip));
        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        float[] headings = [10, 11, 1];
        Assert.Equal(headings.Length, directions.Count);
        for (var volley = 0; volley < headings.Length; volley++)
            AssertDirection(Directions.Down(headings[volley]), directions[volley]);
    }
}

/// <summary>
/// The delayAttack of 5 s is far from the 0.5 s expected for the first volley, so the test fails if
/// the usual wind-up is used in place of delayStartAttack, or on top of it.
/// </summary>
public class SwingingRingTests()
    : SwingingRingTest(
        $"Boss5AttackComponent1: {{ {Swing}, delayAttack: 5, delayStartAttack: 0.5, delayEndAttack: 0.5, startAttackAnim: Cast }}"
    )
{
    [Fact]
    public void It_opens_with_its_own_clip_and_delay_rather_than_the_wind_up_and_closes_with_a_delay() =>
        AssertSwings(firstVolley: 0.5f, length: 0.5f + 0.6f + 0.5f);
}

/// <summary>
/// Without start and end delays the length is the 0.3 s wind-up and three waits of 0.2 s, the last
/// one after the final volley.
/// </summary>
public class PlainSwingingRingTests() : SwingingRingTest($"Boss6AttackComponent6: {{ {Swing}, delayAttack: 0.3 }}")
{
    [Fact]
    public void It_winds_up_as_usual_and_ends_after_the_last_wait() =>
        AssertSwings(firstVolley: 0.3f, length: 0.3f + 0.6f);
}
