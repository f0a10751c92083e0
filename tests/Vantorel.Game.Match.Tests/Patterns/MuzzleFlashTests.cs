/*
 * Fires one pattern per data row from a gun that carries a muzzle emitter and compares whether the
 * emitter ever played with the flag in the row. The scene is built inside the test, because the
 * pattern comes from the row and not from the constructor.
 */
namespace Vantorel.Tests.Patterns;

/// <summary>
/// Whether a gun's muzzle flashes as it fires: the patterns that flash, those that fire without a flash, and a silent
/// mini-boss, which keeps its time but shows nothing.
/// </summary>
public class MuzzleFlashTests : PatternTest
{
    /// <summary>
    /// The gun is named flash, and the rows refer to it by that name; its muzzle is found by name
    /// once the scene is built.
    /// </summary>
    private const string Gun = "  flash: { extends: Bosses/Kit/Gun, position: [0, -1] }";

    /// <summary>
    /// Settings shared by the rows whose pattern takes these names; the others spell theirs out,
    /// such as the one that needs numberShot1.
    /// </summary>
    private const string Slow = "bullet: Fixtures/Bullet, speedBullet: 0.5, numberShot: 1, deltaShot: 0.5";

    public static TheoryData<string, bool> Patterns =>
        new()
        {
            { $"Boss2AttackComponent1: {{ {Slow}, attackPoints: [flash] }}", true },
            { $"Boss4AttackComponent5: {{ {Slow}, numberDirection: 3, attackPoints: [flash] }}", true },
            {
                "Boss5AttackComponent6: { bullet: Fixtures/Bullet, speedBullet: 0.5, numberShot1: 1, deltaShot: 0.5, attackPoint: flash }",
                true
            },
            { $"Boss12AttackComponent4: {{ {Slow}, numberBullet: 3, spreadAngle: 10, attackPoints: [flash] }}", true },
            { $"Boss17AttackComponent4: {{ {Slow}, spreadAngle: 10, attackPoint: flash }}", true },
            { $"Boss4AttackComponent2: {{ {Slow}, attackPoints: [flash] }}", false },
            { $"Boss4AttackComponent3: {{ {Slow}, attackPoints: [flash] }}", false },
            {
                "MiniBoss4Component: { bullet: Bullets/Boss/Stone, numberShot: 1, deltaShot: 0.5, attackPoints: [flash] }",
                false
            },
            { $"MiniBoss1Component2: {{ {Slow}, spreadAngle: 20, attackPoints: [flash] }}", true },
            { $"MiniBoss1Component2: {{ {Slow}, slient: true, spreadAngle: 20, attackPoints: [flash] }}", false },
            {
                "MachineGunComponent: { bullet: Fixtures/Bullet, speedBullet: 0.5, numberShot: 1, deltaShot: 0.5, attackPoint: flash }",
                true
            },
            {
                "MachineGunComponent: { bullet: Fixtures/Bullet, speedBullet: 0.5, numberShot: 1, deltaShot: 0.5, slient: true, attackPoint: flash }",
                false
            },
        };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void The_muzzle_flashes_with_the_volley_or_stays_dark(string pattern, bool flashes)
    {
        Build(pattern, Gun);
        var muzzle = Point("muzzle").Get<ParticleEmitter>()!;
        // The emitter must be dark before the attack, or a flash seen later would prove nothing.
        Assert.False(muzzle.IsPlaying);

        Begin();
        var seen = false;
        while (Pattern.IsAttacking)
        {
            Step();
            // A flash may be over before the attack is, so each frame is sampled and one sighting
            // is kept to the end.
            seen |= muzzle.IsPlaying;
        }

        Assert.Equal(flashes, seen);
    }
}
