/*
 * Plays an attack of three bursts of two bullets, in which guns and clips are taken in turn
 * together: left with Cast, right with idle, then left with Cast again.
 */
namespace Vantorel.Tests.Patterns;

public class HandBurstTests()
    : VolleyTimingTest(
        "Boss18AttackComponent6: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 3, deltaShot: 0.2, numberBullet: 1, numberMiniShot: 2, deltaMiniShot: 0.1, attackAnims: [Cast, idle], attackPoints: [left, right] }"
    )
{
    [Fact]
    public void The_hands_take_turns_and_each_bursts_at_the_player()
    {
        Begin();
        RunToEnd();

        // Each gun stands one unit to its own side of the player and five above.
        var fromLeft = Vector2.Normalize(new(1, -5));
        var fromRight = Vector2.Normalize(new(-1, -5));
        Vector2[] expected = [fromLeft, fromLeft, fromRight, fromRight, fromLeft, fromLeft];
        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        Assert.Equal(expected.Length, directions.Count);
        for (var shot = 0; shot < expected.Length; shot++)
            AssertDirection(expected[shot], directions[shot]);
    }

    [Fact]
    public void Each_hand_plays_its_own_clip_and_lets_it_go_before_the_next()
    {
        var rig = Point("render").Get<Rig>()!;
        Begin();
        Step();
        Assert.Equal("Cast", rig.Current(1)?.Name);
        Step(17);
        Assert.Null(rig.Current(1)); // let go outright between the hands, not faded out

        // The 18 steps so far, 0.3 seconds, took in the first hand's burst, so four of the six
        // shots are left to watch.
        var (volleys, _) = Watch();
        Assert.Equal(["idle", "idle", "Cast", "Cast"], volleys.Select(volley => volley.Clip));
    }
}
