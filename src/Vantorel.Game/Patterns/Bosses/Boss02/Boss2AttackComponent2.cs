/*
 * Fires from one gun at a time: a gun spends all its numberShot spreads before the next begins.
 * With 2 guns, 3 shots, deltaShot 0.1 and deltaTurnShot 0.5, Volleys waits 2 × (3 × 0.1 + 0.5) =
 * 1.6 seconds.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss02;

/// <summary>The guns take turns, each with its own clip, to fire spreads straight down.</summary>
public class Boss2AttackComponent2 : BulletPattern<FrontBullet>
{
    private const float TurnMix = 0.2f;

    public float deltaTurnShot;
    public int numberShot;
    public float deltaShot;
    public float spreadAngle;
    public int numberBullet;

    /// <summary>One for each gun, in the same order.</summary>
    public string[] attackAnims = [];

    protected override bool RestoresAim => true;

    protected override IEnumerable<Wait> WindUp()
    {
        LookDown();
        yield return Wait.Seconds(delayAttack);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        for (var turn = 0; turn < attackPoints.Length; turn++)
        {
            // A gun beyond the end of attackAnims gets null here instead of an index error, and
            // still fires.
            Animate(attackAnims.ElementAtOrDefault(turn), loop: true);
            for (var shot = 0; shot < numberShot; shot++)
            {
                Fire(
                    bullet,
                    attackPoints[turn],
                    Directions.Spread(Vector2.Down, numberBullet, spreadAngle),
                    speedBullet,
                    0
                );
                yield return Wait.Seconds(deltaShot);
            }

            // Blends the looping clip out over TurnMix, so it does not run on through the pause
            // between turns.
            foreach (var rig in Rigs)
                rig.SetEmptyAnimation(1, TurnMix);
            yield return Wait.Seconds(deltaTurnShot);
        }
    }
}
