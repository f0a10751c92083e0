using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss16;

/// <summary>Homing shots, each set off straight at the player from where the gun is then.</summary>
public class Boss16AttackComponent4 : VolleyPattern<HomingBullet>
{
    public required AttackPoint attackPoint;

    private SceneObject? target;

    protected override void BeforeVolleys() => target = Player;

    protected override void Volley(int shot)
    {
        attackPoint.PlayMuzzle();
        var direction = attackPoint.DirectionShot(target?.Position ?? PlayerPosition);
        Fire(bullet, attackPoint).Shoot(speedBullet, target, direction, 0);
    }
}
