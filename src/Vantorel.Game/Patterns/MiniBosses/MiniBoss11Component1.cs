using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>
/// Dives to a random height and bursts there into a ring, which is the end of it. One shot dead on the way neither
/// bursts nor dies again.
/// </summary>
public sealed class MiniBoss11Component1 : EnemyAttackComponent
{
    private const float LowestY = -2.5f;
    private const float HighestY = 1.5f;

    public required MiniBoss11Move mover;
    public float duration;
    public Ease easeMove;
    public required FrontBullet bullet;
    public float speed;
    public float acceler;
    public int numberDirection;
    public required AttackPoint attackPoint;

    public override void PreloadStartIngame() => bullet.PreloadPool(numberDirection);

    public override void Attacking() => mover.MoveTo(Rng.Range(LowestY, HighestY), duration, easeMove, Explosing);

    protected override IEnumerable<Wait> Volleys() => [];

    private void Explosing()
    {
        if (!Character.Object.ActiveInHierarchy)
            return;
        if (!slient)
            foreach (var direction in Directions.Ring(numberDirection))
                Fire(bullet, attackPoint).Shoot(speed, direction, acceler);
        Character.Die();
    }
}
