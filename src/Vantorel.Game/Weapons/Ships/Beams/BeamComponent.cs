namespace Vantorel.Weapons.Ships.Beams;

/// <summary>A weapon that is drawn anew in every frame, and burns what it touches whenever its cool-down has run out.</summary>
public abstract class BeamComponent : PlayerAttackComponent
{
    /// <summary>Its up is the beam's direction. Without it, the fire point's is.</summary>
    public SceneObject? directionPoint;
    public LayerMask layerEnemy;
    public ParticleEmitter? muzzleEffect;

    private long drawnInFrame;

    protected Vector2 Direction => (directionPoint ?? firePoint).Up;

    /// <summary>Whether the beam was drawn in this frame.</summary>
    public bool IsDrawn => drawnInFrame == Time.Frame;

    public override bool CanAttack() => isActive && IsDeployed;

    public sealed override void Attacking()
    {
        drawnInFrame = Time.Frame;
        Shine();
    }

    public override void Initalize()
    {
        base.Initalize();
        GoDark();
    }

    public override void SetState(bool active)
    {
        base.SetState(active);
        GoDark();
    }

    protected static void Show(ParticleEmitter? effect, Vector2 position, float scale)
    {
        if (effect is null)
            return;

        effect.Object.Position = position;
        effect.Object.LocalScale = new(scale);
        effect.Play();
    }

    protected abstract void Shine();

    protected virtual void GoDark() => muzzleEffect?.Stop(clear: true);

    /// <summary>True, and the cool-down starts again, if it had run out.</summary>
    protected bool TakeTick()
    {
        if (fireCountdown > 0)
            return false;

        fireCountdown = FireRate;
        return true;
    }

    /// <summary>While the ship holds its fire, the last beam would otherwise hang where it was drawn.</summary>
    protected override void LateUpdate()
    {
        if (drawnInFrame == Time.Frame - 1)
            GoDark();
    }
}
