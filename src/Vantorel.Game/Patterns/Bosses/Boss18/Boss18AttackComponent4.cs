using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss18;

/// <summary>
/// Half rings of orbs across the lower side, one volley for each launch record, and with <see cref="symmetry"/>
/// the upper half as well.
/// </summary>
public class Boss18AttackComponent4 : BulletPattern<RotateAroundBullet>
{
    private const float FirstAngle = -90;

    public RotateAroundBulletInfor[] bulletInfors = [];
    public float deltaShot;
    public int numberDirection;
    public bool symmetry = true;
    public required AttackPoint attackPoint;

    protected override IEnumerable<Wait> Volleys()
    {
        var step = Numbers.Ratio(180, numberDirection);
        foreach (var infor in bulletInfors)
        {
            attackPoint.PlayMuzzle();
            foreach (var direction in Directions.Arc(EngineHelper.Down.Turned(FirstAngle), numberDirection, step))
            {
                Orbit(infor, direction);
                if (symmetry)
                    Orbit(infor, -direction);
            }

            yield return Wait.Seconds(deltaShot);
        }
    }

    private void Orbit(RotateAroundBulletInfor infor, Vector2 direction) =>
        Fire(bullet, attackPoint).SetOrginPoint(attackPoint.Position).Shoot(infor, direction);
}
