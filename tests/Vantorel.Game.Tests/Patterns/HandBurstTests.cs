/*
 * Checks the order and aim of a two-handed burst: the text given to the base class sets up the
 * attack, and the test runs it out and compares each bullet's direction in firing order.
 */
namespace Vantorel.Tests.Patterns;

public class HandBurstTests()
    : PatternTest(
        "Boss18AttackComponent6: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 3, deltaShot: 0.2, numberBullet: 1, numberMiniShot: 2, deltaMiniShot: 0.1, attackAnims: [Cast, Cast], attackPoints: [left, right] }"
    )
{
    [Fact]
    public void The_hands_take_turns_and_each_bursts_at_the_player()
    {
        Begin();
        RunToEnd();

        var fromLeft = Vector2.Normalize(new(1, -5));
        var fromRight = Vector2.Normalize(new(-1, -5));
        // Three shots of two bullets make six; the third shot wraps round to the left hand.
        Vector2[] expected = [fromLeft, fromLeft, fromRight, fromRight, fromLeft, fromLeft];
        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        Assert.Equal(expected.Length, directions.Count);
        for (var shot = 0; shot < expected.Length; shot++)
            AssertDirection(expected[shot], directions[shot]);
    }
}
