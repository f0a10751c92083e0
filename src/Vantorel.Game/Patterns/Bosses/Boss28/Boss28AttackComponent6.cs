/*
 * Fires one straight volley and then numberShotExt leaning ones, all through Volley, whose flag
 * decides whether a gun's centre line is turned at random.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss28;

/// <summary>A tight spread straight down from every gun, then more of them, each gun's leaning by a chance angle.</summary>
public class Boss28AttackComponent6 : EnemyAttackComponent
{
    public required FrontBullet bullet;
    public float speed;
    public float acceler;
    public int numberBullet;
    public float angleSpread;
    public float minLeftAngle;
    public float maxRightAngle;

    /// <summary>Volleys after the first.</summary>
    public int numberShotExt;
    public float deltaShot;

    protected override IEnumerable<Wait> Volleys()
    {
        Volley(leaning: false);
        // With no extra volleys the attack ends at once, without a wait. Otherwise a wait follows
        // each volley: two extras at deltaShot 0.5 leave at about 0.5 and 1 second, and the attack
        // ends at 1.5.
        if (numberShotExt <= 0)
            yield break;
        yield return Wait.Seconds(deltaShot);
        for (var shot = 0; shot < numberShotExt; shot++)
        {
            Volley(leaning: true);
            yield return Wait.Seconds(deltaShot);
        }
    }

    private void Volley(bool leaning)
    {
        foreach (var point in attackPoints)
        {
            // Drawn anew for each gun in each volley, and shared by the whole spread of that gun.
            var centre = leaning ? EngineHelper.Down.Turned(Rng.Range(minLeftAngle, maxRightAngle)) : EngineHelper.Down;
            foreach (var direction in Spreads.Repeated(centre, numberBullet, angleSpread, minusFirst: true))
                Fire(bullet, point).Shoot(speed, direction, acceler);
        }
    }
}
