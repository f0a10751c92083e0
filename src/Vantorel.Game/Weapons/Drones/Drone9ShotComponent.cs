using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Drones;

/// <summary>Lays its mines together at one point drawn in the upper half of the view.</summary>
public class Drone9ShotComponent : DroneAttackComponent
{
    private const int Preloaded = 4;

    public required Drone9Bullet bullet;
    public ParticleEmitter? muzzleEffect;

    /// <summary>Where the mines may be laid, across and up; set from the view when the drone is made.</summary>
    public FloatRange limitX = new(-1, 1);

    public FloatRange limitY = new(-1, 1);

    public override void PreloadStartIngame() => bullet.PreloadPool(Preloaded);

    public override void Attacking()
    {
        isAttacking = true;
        Restart(muzzleEffect);
        var point = new Vector2(Rng.Range(limitX.min, limitX.max), Rng.Range(limitY.min, limitY.max));
        var shots = Bullets;
        foreach (var shot in shots)
        {
            var mine = Take(bullet, firePoint.Position, shot);
            mine.SetSpeed(shot.Speed);
            mine.SetTarget(point);
            mine.SetDamage(shot.Damage);
        }

        EndAttack();
    }

    /// <summary>A unit in from the left, right and top edges, and no lower than the middle.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (Camera.Main is not { } camera)
            return;

        var (center, half) = (camera.Object.Position, camera.HalfSize);
        limitX = new(center.X - half.X + 1, center.X + half.X - 1);
        limitY = new(center.Y, center.Y + half.Y - 1);
    }
}
