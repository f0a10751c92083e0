/*
 * Fires homing shots from a single gun in numberTurn turns of numberShot each, stepping through
 * the waits that Volleys yields.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss24;

/// <summary>Turns of homing shots, all launched along the aim taken when the first one left.</summary>
public class Boss24AttackComponent5 : BulletPattern<HomingBullet>
{
    public int numberTurn;
    public float deltaTurn;
    public int numberShot;
    public float deltaShot;
    public required AttackPoint attackPoint;

    protected override IEnumerable<Wait> Volleys()
    {
        var target = Player;
        // Target and aim are read once, before the loops, so later shots still start along this
        // direction even if the player has moved.
        var aim = Aim(attackPoint);
        for (var turn = 0; turn < numberTurn; turn++)
        {
            for (var shot = 0; shot < numberShot; shot++)
            {
                attackPoint.PlayMuzzle();
                Fire(bullet, attackPoint).Shoot(speedBullet, target, aim, 0);
                yield return Wait.Seconds(deltaShot);
            }

            // Comes on top of the deltaShot wait after a turn's last shot, so turns are deltaShot
            // + deltaTurn apart.
            yield return Wait.Seconds(deltaTurn);
        }
    }
}
