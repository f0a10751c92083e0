/*
 * Runs a timed beam and a separate routine of side spreads at once. WindUp plays the opening clip
 * and waits, then Volleys starts Flanks, lights the beam through SetLaser and puts it out after
 * duration. Flanks keeps its own count and pace, and Flank fires one gun's spread.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Patterns.Bosses.Roster;

namespace Vantorel.Patterns.Bosses.Boss26;

/// <summary>
/// A beam straight down from the middle while both flanks throw tight spreads outwards. The attack ends when the beam
/// goes out; spreads still due go on firing after it.
/// </summary>
public class Boss26AttackComponent6 : EnemyAttackComponent
{
    public required SceneObject laser;
    public ParticleEmitter? muzzle;
    public float duration;
    public required FrontBullet bullet;
    public float speed;
    public float acceler;
    public int numberBullet;
    public float angleSpread;
    public int numberShot;
    public float deltaShot;
    public float angleLeft;
    public required AttackPoint attackPointLeft;
    public float angleRight;
    public required AttackPoint attackPointRight;
    public string? startAttackAnim;

    /// <summary>
    /// Beam and muzzle effect switch together here; the muzzle is optional and is skipped when
    /// null.
    /// </summary>
    public void SetLaser(bool isEnable)
    {
        laser.Active = isEnable;
        if (isEnable)
            muzzle?.Play();
        else
            muzzle?.Stop();
    }

    protected override IEnumerable<Wait> WindUp()
    {
        Animate(startAttackAnim, loop: false);
        yield return Wait.Seconds(delayAttack);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        // Started but not waited for, so the attack's length depends on duration and not on
        // numberShot * deltaShot.
        StartRoutine(Flanks());
        Animate(attackAnim, loop: true);
        SetLaser(true);
        yield return Wait.Seconds(duration);
        SetLaser(false);
    }

    private IEnumerable<Wait> Flanks()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            Flank(attackPointLeft, angleLeft);
            Flank(attackPointRight, angleRight);
            yield return Wait.Seconds(deltaShot);
        }
    }

    private void Flank(AttackPoint point, float angle)
    {
        point.PlayMuzzle();
        // The angle is applied with the sign it is given. Neither side is negated, so mirrored
        // flanks need angleLeft and angleRight of opposite signs.
        var centre = EngineHelper.Down.Turned(angle);
        foreach (var direction in Spreads.Repeated(centre, numberBullet, angleSpread, minusFirst: false))
            Fire(bullet, point).Shoot(speed, direction, acceler);
    }
}
