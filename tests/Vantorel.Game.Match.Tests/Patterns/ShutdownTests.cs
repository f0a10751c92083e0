/*
 * Checks that an attack outlives the loss of a part listed in influenceParts, while its pattern
 * goes inactive until Initalize is called.
 */
using Vantorel.Characters.Bosses;

namespace Vantorel.Tests.Patterns;

public class ShutdownTests()
    : PatternTest(
        "Boss4AttackComponent5: { bullet: Fixtures/Bullet, speedBullet: 3, numberDirection: 4, numberShot: 3, deltaShot: 0.5, influenceParts: [wing], attackPoints: [middle] }",
        extra: "  wing:\n    PartBossBase: { type: Boss, hpMax: 10, bossMove: .., hitBoxes: [wingBox] }\n"
            + "    children: { wingBox: { HitBoxEnemy: {} } }"
    )
{
    [Fact]
    public void A_part_lost_mid_attack_lets_the_attack_finish_and_no_other_begin_until_rearmed()
    {
        var wing = Point("wing").Get<PartBossBase>()!;
        Begin();
        // Forty frames are about 0.67 s; with volleys 0.5 s apart, the third is still to come when
        // the wing dies.
        Step(40);
        wing.Die();
        Assert.False(wing.IsActiving);

        RunToEnd();
        Assert.Equal(12, Bullets().Count); // all three volleys
        Assert.False(Pattern.IsActive);

        Pattern.Initalize();
        Assert.True(Pattern.IsActive);
    }
}
