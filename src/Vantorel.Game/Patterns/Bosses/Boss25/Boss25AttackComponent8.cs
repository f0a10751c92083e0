using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss25;

/// <summary>
/// The guns follow the player through the wind-up, then fire spreads, each faster than the last, along the aim they
/// held when it ended.
/// </summary>
public class Boss25AttackComponent8 : BulletPattern<FrontBullet>
{
    public float speedIncease;
    public int numberShot;
    public float deltaShot;
    public int numberBullet;

    /// <summary>Degrees between the shots of a spread.</summary>
    public float speardAngle;

    protected override bool RestoresAim => true;

    protected override IEnumerable<Wait> WindUp()
    {
        IsLooking = true;
        yield return Wait.Seconds(delayAttack);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        IsLooking = false;
        var aims = FixAims();
        Animate(attackAnim, loop: true);
        for (var shot = 0; shot < numberShot; shot++)
        {
            for (var index = 0; index < attackPoints.Length; index++)
            {
                foreach (var direction in Directions.Spread(aims[index], numberBullet, speardAngle))
                    Fire(bullet, attackPoints[index]).Shoot(speedBullet + speedIncease * shot, direction, 0);
            }

            yield return Wait.Seconds(deltaShot);
        }
    }
}
