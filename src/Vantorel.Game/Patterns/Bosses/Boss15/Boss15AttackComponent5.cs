using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss15;

/// <summary>Leaves a spiralling emitter at each gun, which fires on by itself after the attack has ended.</summary>
public class Boss15AttackComponent5 : BulletPattern<CircleBullet>
{
    public override void PreloadStartIngame()
    {
        bullet.CreatePool(numberBulletPreload);
        bullet.PreloadStartIngame();
    }

    protected override IEnumerable<Wait> Volleys()
    {
        foreach (var point in attackPoints)
        {
            point.PlayMuzzle();
            if (Battle.IsPlaying)
                PoolManager.Spawn(bullet.Object, position: point.Position).Get<CircleBullet>()!.StartShot();
        }

        yield break;
    }
}
