/*
 * Checks when an attack takes its aim: once for the whole stream, anew for each volley, or before
 * the wind-up. The tests tell these apart by moving the player at a chosen moment and comparing
 * the bullets' directions with the old and new positions.
 */
namespace Vantorel.Tests.Patterns;

public class AimedStreamTests()
    : PatternTest(
        "Boss2AttackComponent3: { bullet: Fixtures/Bullet, speedBullet: 4, speedIncease: 0.5, numberShot: 3, deltaShot: 0.5, delayAttack: 1, attackPoints: [left, right] }"
    )
{
    [Fact]
    public void A_shot_off_gun_is_silent_and_each_volley_is_faster_along_the_first_aim()
    {
        Point("right").Active = false;
        Begin();
        // One frame past the 1 s delay the first aim is taken, so the move that follows must not
        // bend the later volleys.
        Step(61);
        Player.Position = new(5, 0);
        RunToEnd();

        var bullets = Bullets();
        Assert.Equal([4f, 4.5f, 5f], bullets.Select(bullet => bullet.speed));
        // The first aim is 1 across and 5 down from the left gun, divided by the root of 26.
        Assert.All(bullets, bullet => AssertDirection(new(0.19611613f, -0.9805807f), bullet.Direction));
    }
}

public class TrackingStreamTests()
    : PatternTest(
        "Boss4AttackComponent3: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 2, deltaShot: 0.5, attackPoints: [middle] }"
    )
{
    [Fact]
    public void Each_volley_flies_at_where_the_player_is_then()
    {
        Begin();
        Step();
        // Level with the gun, so a fresh aim points exactly right.
        Player.Position = new(4, -1);
        RunToEnd();

        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        AssertDirection(Vector2.Down, directions[0]);
        AssertDirection(Vector2.Right, directions[1]);
    }
}

public class RingBurstTests()
    : PatternTest(
        "Boss4AttackComponent4: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 1, deltaShot: 0.2, delayAttack: 1, spreadAngle: 10, numberBullet: 1, numberDirection: 4, attackPointMid: middle, attackPoints: [left] }"
    )
{
    [Fact]
    public void The_spreads_go_where_the_player_was_before_the_wind_up()
    {
        Player.Position = new(-5, -1);
        Begin();
        Player.Position = new(0, -5);
        RunToEnd();

        var bullets = Bullets();
        // Four ring bullets from the middle and one from the left gun, which comes last.
        Assert.Equal(5, bullets.Count);
        AssertDirection(Vector2.Left, bullets[^1].Direction);
    }
}
