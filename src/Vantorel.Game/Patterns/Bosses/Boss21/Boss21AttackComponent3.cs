using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss21;

/// <summary>
/// Rings from two guns at once, each ring turned further every volley; here a positive angle turns counter-clockwise,
/// so the two rings can wind opposite ways.
/// </summary>
public class Boss21AttackComponent3 : VolleyPattern<FrontBullet>
{
    public int numberDirection;
    public float startAngleLeft;
    public float deltaAngleLeft;
    public float startAngleRight;
    public float deltaAngleRight;
    public required AttackPoint attackPointLeft;
    public required AttackPoint attackPointRight;

    protected override void Volley(int shot)
    {
        var left = Vector2.Down.TurnedBack(startAngleLeft + deltaAngleLeft * shot);
        var right = Vector2.Down.TurnedBack(startAngleRight + deltaAngleRight * shot);
        attackPointLeft.PlayMuzzle();
        attackPointRight.PlayMuzzle();
        var step = Numbers.Ratio(360, numberDirection);
        var angle = 0f;
        for (var ray = 0; ray < numberDirection; ray++)
        {
            Fire(bullet, attackPointLeft).Shoot(speedBullet, left.Turned(angle));
            Fire(bullet, attackPointRight).Shoot(speedBullet, right.Turned(angle));
            angle += step;
        }
    }
}
