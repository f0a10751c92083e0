/*
 * Draws a delay for each bullet and shoots it at once or from a routine of its own, so bullets may
 * leave out of order.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships.Volleys;

/// <summary>Sprays its volley: each bullet leaves a little late and a little off its angle.</summary>
public class PlayerRandomAngleShotComponent : VolleyComponent<FrontBullet>
{
    /// <summary>Degrees.</summary>
    public FloatRange randomRange = new(-1, 1);
    public FloatRange randomDelay = new(0, 0.1f);

    protected override void Fire(BulletPartten shot, float damage)
    {
        var delay = randomDelay.GetValue();
        if (delay > 0)
            StartRoutine(IEShoot(delay, shot, damage));
        else
            Shoot(shot, damage);
    }

    private IEnumerable<Wait> IEShoot(float delay, BulletPartten shot, float damage)
    {
        yield return Wait.Seconds(delay);
        // The damage was fixed when the volley began, but Load reads the fire point now, so a late
        // bullet leaves from where the ship has moved to.
        Shoot(shot, damage);
    }

    private void Shoot(BulletPartten shot, float damage) =>
        Load(shot, damage).Shoot(shot.Speed * HalfSpeed, shot.Angle + randomRange.GetValue());
}
