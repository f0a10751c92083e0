using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns;

/// <summary>A pattern that fires one kind of bullet, and has it pooled before the match.</summary>
public abstract class BulletPattern<TBullet> : EnemyAttackComponent
    where TBullet : Component
{
    public required TBullet bullet;
    public float speedBullet;
    public int numberBulletPreload = 40;

    public override void PreloadStartIngame() => bullet.PreloadPool(numberBulletPreload);
}
