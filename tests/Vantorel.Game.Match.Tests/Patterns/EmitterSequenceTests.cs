using Vantorel.Characters.Bullets;
using Vantorel.Match;

namespace Vantorel.Tests.Patterns;

/// <summary>The emitter patterns, with a match that has begun, for they open nothing outside one.</summary>
public abstract class EmitterPatternTest(string pattern)
    : PatternTest(
        pattern,
        extra: "  match: { Game: { gameLoader: loader }, children: { loader: { GameLoader: { content: . } } } }"
    )
{
    protected static int Emitters() => Scenes.FindAll<CircleBullet>().Count(emitter => emitter.Object.Active);

    /// <summary>The emitters keep their bullets with them.</summary>
    protected static int RingBullets() =>
        Scenes.FindAll<FrontBullet>().Count(bullet => bullet.Object.ActiveInHierarchy);
}

public class EmitterSequenceTests()
    : EmitterPatternTest(
        "Boss16AttackComponent2: { bullet: Bullets/Boss/Spiral, bulletInfors: [{ numberDirection: 2, speedBullet: 1 }, { numberDirection: 3, speedBullet: 1 }, { numberDirection: 4, speedBullet: 1 }], deltaShot: 0.25, attackPoints: [left, right] }"
    )
{
    [Fact]
    public void Every_gun_opens_one_emitter_for_each_record_in_turn()
    {
        Game.Instance.SetState(GameState.Playing);
        Begin();
        Step(2);
        Assert.Equal(1, Emitters());
        Assert.Equal(2, RingBullets()); // the first record's ring
        Assert.InRange(RunToEnd(), 1.45f, 1.55f); // six emitters a quarter of a second apart
        Assert.Equal(6, Emitters());
        Assert.Equal(2 * (2 + 3 + 4), RingBullets());
    }
}

public class EmitterAtEveryGunTests()
    : EmitterPatternTest(
        "Boss15AttackComponent5: { bullet: Bullets/Boss/Spiral, attackPoints: [left, middle, right], delayAttack: 0.5 }"
    )
{
    [Fact]
    public void Each_gun_leaves_an_emitter_and_the_attack_ends_with_the_wind_up()
    {
        Game.Instance.SetState(GameState.Playing);
        Begin();
        Assert.InRange(RunToEnd(), 0.45f, 0.55f);
        Assert.Equal(3, Emitters());
        Assert.Equal(3 * 10, RingBullets()); // each fires the ring of its own template
    }
}
