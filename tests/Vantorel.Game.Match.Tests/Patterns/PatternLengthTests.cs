using Vantorel.Characters.Bullets;

namespace Vantorel.Tests.Patterns;

/// <summary>
/// How long an attack lasts and how many bullets it leaves, with the right gun shot off: the opening and closing
/// clips and their waits, the turns, and which patterns still fire from a fallen gun.
/// </summary>
public abstract class PatternLengthTest(string pattern, float seconds, int bullets) : PatternTest(pattern)
{
    [Fact]
    public void The_attack_lasts_its_length_and_fires_its_bullets()
    {
        Point("right").Active = false;
        Begin();
        var length = RunToEnd();

        Assert.InRange(length, seconds - 0.05f, seconds + 0.1f);
        Assert.Equal(bullets, GraphicManager.Instance.Object.GetAllInChildren<BulletBase>().Count());
    }
}

/// <summary>Two turns of two volleys from every gun, standing or not, each turn followed by its pause.</summary>
public class SprayTurnLengthTests()
    : PatternLengthTest(
        "Boss12AttackComponent1: { bullet: Fixtures/Bullet, numberShot: 2, deltaShot: 0.25, maxAngle: 10, numberTurn: 2, deltaTurn: 0.5, attackPoints: [left, middle, right] }",
        seconds: 2,
        bullets: 12
    );

/// <summary>Unnamed opening and closing clips take their waits away.</summary>
public class UnnamedClipOrbitRingLengthTests()
    : PatternLengthTest(
        "Boss12AttackComponent2: { bullet: Fixtures/Orbiter, speedBullet: 2, numberShot: 2, deltaShot: 0.25, numberDirection: 3, delayStartAttack: 1, delayEndAttack: 1, attackPoint: middle }",
        seconds: 0.5f,
        bullets: 6
    );

public class NamedClipOrbitRingLengthTests()
    : PatternLengthTest(
        "Boss12AttackComponent2: { bullet: Fixtures/Orbiter, speedBullet: 2, numberShot: 2, deltaShot: 0.25, numberDirection: 3, delayStartAttack: 1, delayEndAttack: 1, startAttackAnim: Cast, endAttackAnim: Cast, attackPoint: middle }",
        seconds: 2.5f,
        bullets: 6
    );

/// <summary>The fan keeps both waits even without its clips, and fires only from the guns still standing.</summary>
public class UnnamedClipFanLengthTests()
    : PatternLengthTest(
        "Boss12AttackComponent4: { bullet: Fixtures/Bullet, speedBullet: 2, numberShot: 2, deltaShot: 0.25, numberBullet: 3, spreadAngle: 10, delayStartAttack: 1, delayEndAttack: 1, attackPoints: [left, right] }",
        seconds: 2.5f,
        bullets: 6
    );

/// <summary>Every gun of a volley rings in turn, each after the wait of the one before.</summary>
public class GunByGunSineRingLengthTests()
    : PatternLengthTest(
        "Boss13AttackComponent5: { bullet: Bullets/Boss/Weave, speedBullet: 2, numberShot: 2, deltaShot: 0.25, numberDirection: 4, attackPoints: [left, middle, right] }",
        seconds: 1.5f,
        bullets: 24
    );

/// <summary>No turns at all is taken as one.</summary>
public class NoTurnSineFanLengthTests()
    : PatternLengthTest(
        "Boss13AttackComponent2: { bullet: Bullets/Boss/Weave, speedBullet: 2, numberShot: 2, deltaShot: 0.25, numberBullet: 3, spreadAngle: 10, numberTurn: 0, deltaTurn: 0.5, attackPoint: middle }",
        seconds: 1,
        bullets: 6
    );
