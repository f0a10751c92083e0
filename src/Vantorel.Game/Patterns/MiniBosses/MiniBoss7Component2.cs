/*
 * Each orb is given its orbit centre and turning speed before Shoot launches it, and the muzzle
 * flashes once per volley.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>Spreads straight down of orbs that swing round the muzzle.</summary>
public sealed class MiniBoss7Component2 : VolleyPattern<RotateAroundBullet>
{
    public float rotateSpeed;
    public float acceler;
    public int numberBullet;
    public float spreadAngle;

    protected override bool IsSilent => slient;

    protected override void Volley(int shot)
    {
        Gun.PlayMuzzle();
        // The spread is always odd: numberBullet 4 gives five orbs, at 0, +1, -1, +2 and -2 steps,
        // and 0 still gives one.
        foreach (var direction in Directions.Spread(Vector2.Down, numberBullet, spreadAngle))
            Fire(bullet, Gun)
                .SetOrginPoint(Gun.Position)
                .SetSpeedRotate(rotateSpeed)
                .Shoot(speedBullet, direction, acceler);
    }
}
