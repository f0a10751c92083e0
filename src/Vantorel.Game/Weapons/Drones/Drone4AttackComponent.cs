using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Drones;

/// <summary>
/// A beam that burns straight ahead for its level's <c>Duration</c>, dealing damage every <c>DeltaShot</c>. It widens
/// with each level.
/// </summary>
public class Drone4AttackComponent : DroneAttackComponent
{
    protected const float BoxDepth = 0.1f;
    private const float Reach = 15;

    /// <summary>Its points are in its own object's space.</summary>
    public required LineRenderer laseRender;
    public LayerMask layerEnemy;
    public required ParticleEmitter hitEffect;
    public ParticleEmitter? muzzleEffect;

    /// <summary>Width added at each level.</summary>
    public float boxMutilLevel;

    protected BulletPartten bulletParten = new();
    protected bool isEnableLaser;
    protected Vector2 boxSize;
    private Vector2 direction = Vector2.Up;

    public float BoxSize => bulletParten.Size + boxMutilLevel * CurrentLevel;

    public bool IsEnableLaser => isEnableLaser;

    public override void PreloadStartIngame() { }

    public override void Attacking()
    {
        bulletParten = Bullets.FirstOrDefault() ?? new();
        StartRoutine(IEBeam());
        EndAttack();
    }

    /// <summary>A drone put away while its beam burns would come back with the beam still drawn.</summary>
    protected override void OnDisabled() => SwitchOff();

    protected virtual void SwitchOn()
    {
        isEnableLaser = true;
        laseRender.Object.Active = true;
        StartRoutine(IEBurn());
    }

    protected void SwitchOff()
    {
        isEnableLaser = false;
        laseRender.Object.Active = false;
        hitEffect.Stop(clear: true);
        muzzleEffect?.Stop();
    }

    /// <summary>One step of the burn: casts, deals damage and draws the beam.</summary>
    protected virtual void Burn(bool firstStep)
    {
        boxSize = new(BoxSize, BoxDepth);
        var from = firePoint.Position;
        var hit = Casts.Box(from, boxSize, 0, direction, Reach, layerEnemy);
        muzzleEffect?.Play();
        if (hit is { } struck)
        {
            struck.Object.Get<ITakeHit>()?.TakeHit(DamageBullet(0));
            var end = firePoint.LocalPosition + new Vector2(0, struck.Distance);
            laseRender.SetPoints(firePoint.LocalPosition, end);
            hitEffect.Object.LocalPosition = end;
            hitEffect.Play();
        }
        else
        {
            laseRender.SetPoints(firePoint.LocalPosition, new Vector2(0, Reach));
            hitEffect.Stop(clear: true);
        }
    }

    private IEnumerable<Wait> IEBeam()
    {
        SwitchOn();
        yield return Wait.Seconds(bulletParten.GetValue(BulletParameter.Duration));
        SwitchOff();
    }

    private IEnumerable<Wait> IEBurn()
    {
        var first = true;
        while (isEnableLaser)
        {
            Burn(first);
            first = false;
            yield return Wait.Seconds(bulletParten.GetValue(BulletParameter.DeltaShot));
        }
    }
}
