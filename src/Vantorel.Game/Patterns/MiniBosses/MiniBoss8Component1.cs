using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>A spray roughly at the player from every gun, each shot at its own angle and speed, gathering speed.</summary>
public sealed class MiniBoss8Component1 : VolleyPattern<FrontBullet>
{
    public float minSpeedBullet = 3;
    public float maxSpeedBullet = 5;
    public float accelerationSpeed;
    public float maxAngle;

    protected override bool IsSilent => slient;

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
        {
            point.PlayMuzzle();
            var direction = Aim(point).Turned(Rng.Range(-maxAngle, maxAngle));
            Fire(bullet, point).Shoot(Rng.Range(minSpeedBullet, maxSpeedBullet), direction, accelerationSpeed);
        }
    }
}
