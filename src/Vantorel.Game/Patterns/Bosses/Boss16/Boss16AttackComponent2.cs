using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss16;

/// <summary>At each gun in turn, one spiralling emitter after another, each set up by its own record.</summary>
public class Boss16AttackComponent2 : BulletPattern<CircleBullet>
{
    public CircleBulletInfor[] bulletInfors = [];
    public float deltaShot;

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
            foreach (var infor in bulletInfors)
            {
                if (Battle.IsPlaying)
                    PoolManager.Spawn(bullet.Object, position: point.Position).Get<CircleBullet>()!.StartShot(infor);
                yield return Wait.Seconds(deltaShot);
            }
        }
    }
}
