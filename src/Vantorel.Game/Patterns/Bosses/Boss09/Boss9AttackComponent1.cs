using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss09;

/// <summary>Homing shots thrown out sideways from both flanks, which then turn after the player.</summary>
public class Boss9AttackComponent1 : VolleyPattern<HomingBullet>
{
    public required AttackPoint attackPointLeft;
    public required AttackPoint attackPointRight;

    private SceneObject? target;

    protected override void BeforeVolleys() => target = Player;

    protected override void Volley(int shot)
    {
        attackPointLeft.PlayMuzzle();
        attackPointRight.PlayMuzzle();
        Fire(bullet, attackPointLeft).Shoot(speedBullet, target, Vector2.Left, 0);
        Fire(bullet, attackPointRight).Shoot(speedBullet, target, Vector2.Right, 0);
    }
}
