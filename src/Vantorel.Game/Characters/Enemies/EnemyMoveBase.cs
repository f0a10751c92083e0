using Vantorel.Data.Bonuses;

namespace Vantorel.Characters.Enemies;

/// <summary>The mover of any enemy.</summary>
public abstract class EnemyMoveBase : CharacterMoveBase
{
    private const float BelowField = -8;

    /// <summary>The share by which the player's bonus slows enemies.</summary>
    protected static float SlowBonus => BenefitSystem.GetSlowEnemyBonus() * 0.01f;

    protected bool HasFallenOut => Object.LocalPosition.Y <= BelowField;

    /// <summary>A frame's way along its own down axis.</summary>
    protected void Fall(float speed) => Object.Position -= Object.Up * speed * Time.Delta;

    protected static void RunDown(ref float countdown)
    {
        if (countdown > 0)
            countdown -= Time.Delta;
    }
}
