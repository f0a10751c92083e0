using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Boss03;

namespace Vantorel.Patterns.Bosses.Boss14;

/// <summary>The salvoes of rings of boss 3, whose bullets quicken as they go.</summary>
public class Boss14AttackComponent2 : Boss3AttackComponent3
{
    public float acceler;

    protected override void FireRing(AttackPoint point) =>
        Fire(bullet, point, Directions.Ring(numberDirection), speedBullet, acceler);
}
