/*
 * Checks which way an AttackPoint shoots: towards its own target if it has one, otherwise towards
 * the position passed in, and nowhere, as a zero vector, when that position is the muzzle itself.
 */
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

public class AttackPointTests()
    : PatternTest(
        "MachineGunComponent: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 1, attackPoint: middle }",
        extra: "  fixed: { AttackPoint: { firePoint: middle, target: goal } }\n  goal: { position: [2, -3] }"
    )
{
    [Fact]
    public void A_fixed_target_wins_over_the_one_given_and_a_target_on_the_muzzle_gives_no_direction()
    {
        var (plain, fixedAim) = (Point("middle").Get<AttackPoint>()!, Point("fixed").Get<AttackPoint>()!);

        // Both calls get the player's position, so only the goal can account for the slant.
        AssertSame(new(0.70710677f, -0.70710677f), fixedAim.DirectionShot(Player.Position));
        AssertSame(Vector2.Down, plain.DirectionShot(Player.Position));
        Assert.Equal(Vector2.Zero, plain.DirectionShot(Point("middle").Position));
    }
}
