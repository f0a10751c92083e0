/*
 * Each volley flashes the muzzle once, fires a full ring and hands every bullet the player as its
 * later target. The wait follows the last ring too, so the attack ends deltaShot after it.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss30;

/// <summary>Rings that fly out a moment, then each bullet turns onto where the player is at that moment.</summary>
public class Boss30AttackComponent5 : BulletPattern<DelayTargetBullet>
{
    public DelayTargetBulletInfor bulletInfor = new();
    public int numberDirection;
    public int numberShot;
    public float deltaShot;
    public string? animAttack;
    public required AttackPoint attackPoint;

    protected override string? AttackClip => animAttack;

    protected override IEnumerable<Wait> Volleys()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            attackPoint.PlayMuzzle();
            for (var ray = 0; ray < numberDirection; ray++)
            {
                // With 8 directions the step is 45 degrees, so ray 2 leaves at 90 from straight
                // down.
                var direction = EngineHelper.Down.Turned(360f / numberDirection * ray);
                Fire(bullet, attackPoint).Shoot(direction, Player, bulletInfor);
            }

            yield return Wait.Seconds(deltaShot);
        }
    }
}
