namespace Vantorel.Patterns;

/// <summary>One muzzle of a boss. The patterns that fire from it share it.</summary>
public sealed class AttackPoint : Component
{
    public required SceneObject firePoint;

    /// <summary>The marker that shows where the gun is looking.</summary>
    public SceneObject? targetOverride;

    /// <summary>A fixed point that it aims at, whatever it is told.</summary>
    public SceneObject? target;

    /// <summary>Where the marker rests.</summary>
    public SceneObject? orginPoint;

    /// <summary>Where the marker goes for firing straight down.</summary>
    public SceneObject? downPoint;
    public ParticleEmitter? muzzleParticle;

    public Vector2 Position => firePoint.Position;

    /// <summary>Zero if the two are on the same spot.</summary>
    public Vector2 DirectionShot(Vector2 shotTarget) => ((target?.Position ?? shotTarget) - Position).Normalized();

    public void SetTargetOverride(Vector2 position) => targetOverride?.Position = position;

    public void LookOrgin() => LookAt(orginPoint);

    public void LookDown() => LookAt(downPoint);

    /// <summary>False once the part that carries it is shot off.</summary>
    public bool IsActive() => firePoint.ActiveInHierarchy;

    public void PlayMuzzle() => muzzleParticle?.Play();

    public void StopMuzzle(bool clear = false) => muzzleParticle?.Stop(clear);

    private void LookAt(SceneObject? point)
    {
        if (point is not null)
            SetTargetOverride(point.Position);
    }
}
