/*
 * Shine casts a box from the fire point and draws the beam to the hit, or to its full reach
 * without one. It draws at each call, but damage waits for the cool-down. Subclasses supply Draw
 * and may override OnHit, which runs after the damage.
 */
namespace Vantorel.Weapons.Ships.Beams;

/// <summary>A beam that ends at the first thing in its way.</summary>
public abstract class FirstHitBeamComponent : BeamComponent
{
    private const float Reach = 15;
    private const float BurnWidth = 0.7f;
    private const float BurnDepth = 0.1f;
    private const float EffectScale = 2;
    private const float TutorialDamage = 0.25f;

    public ParticleEmitter? hitEffect;

    protected abstract void Draw(Vector2 from, Vector2 to, float size);

    protected virtual void OnHit(ITakeHit victim) { }

    protected override void Shine()
    {
        var (from, size) = (firePoint.Position, FirstBullet.Size);
        var hit = Casts.Box(from, new(size * BurnWidth, BurnDepth), 0, Direction, Reach, layerEnemy);
        // A hit at a distance of 6 ends the beam there; a miss draws all 15 units.
        var to = from + Direction * (hit?.Distance ?? Reach);
        Show(muzzleEffect, from, size * EffectScale);
        Draw(from, to, size);
        if (hit is not { Object: var struck })
        {
            hitEffect?.Stop(clear: true);
            return;
        }

        Show(hitEffect, to, size * EffectScale);
        // TakeTick is asked first, so striking something without ITakeHit also spends the
        // cool-down.
        if (TakeTick() && struck.Get<ITakeHit>() is { } victim)
        {
            victim.TakeHit(DamageBullet(0) * (Battle.IsInTutorial ? TutorialDamage : 1));
            OnHit(victim);
        }
    }

    protected override void GoDark()
    {
        base.GoDark();
        hitEffect?.Stop(clear: true);
    }
}
