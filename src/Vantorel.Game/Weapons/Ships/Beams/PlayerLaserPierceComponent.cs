/*
 * Redraws the beam at its full length with a random width whenever Shine runs, and on a tick casts
 * a box along it to hurt what it meets. Blockers stop the burning but do not shorten the drawn
 * line. The flicker is only for show: Burn gets the bullet's full size.
 */
namespace Vantorel.Weapons.Ships.Beams;

/// <summary>A flickering laser that burns everything along its length, up to the first thing that blocks it.</summary>
public class PlayerLaserPierceComponent : BeamComponent
{
    private const int MostVictims = 8;
    private const float BurnDepth = 1;

    public required LineRenderer laseRender;
    public LayerMask blockLayer;
    public SceneObject? hitEffect;
    public float maxDistance = 10;

    /// <summary>Added to the flickering width.</summary>
    public FloatRange randomRange = new(-0.25f, 0.25f);
    public int numberHitEffectPreload;

    private readonly CastHit[] results = new CastHit[MostVictims];

    public override void PreloadStartIngame() => hitEffect.CreatePool(numberHitEffectPreload);

    protected override void Shine()
    {
        if (Time.Scale == 0)
            return;

        var (from, size) = (firePoint.Position, FirstBullet.Size);
        laseRender.startWidth = Rng.Cosmetic.Range(0, size) + Rng.Cosmetic.Range(randomRange.min, randomRange.max);
        laseRender.SetPoints(from, from + Direction * maxDistance);
        Show(muzzleEffect, from, size);
        if (TakeTick())
            Burn(from, size);
    }

    protected override void GoDark()
    {
        base.GoDark();
        laseRender.SetPoints();
    }

    private void Burn(Vector2 from, float width)
    {
        // The box starts with its lower edge at the fire point and sweeps the length less its own
        // depth. With a length of 10 it is centred 0.5 ahead and travels 9, so its upper edge ends
        // exactly at 10.
        var (center, box) = (from + Vector2.Up * (BurnDepth / 2), new Vector2(width, BurnDepth));
        var count = Casts.Box(center, box, 0, Vector2.Up, maxDistance - BurnDepth, layerEnemy, results);
        var damage = DamageBullet(0);
        foreach (var hit in results.AsSpan(0, count))
        {
            // Victims are tested first, so something that takes hits never blocks, even on a
            // blocking layer.
            if (hit.Object.Get<ITakeHit>() is { } victim)
            {
                victim.TakeHit(damage);
                if (Battle.IsPlaying)
                    hitEffect?.Spawn(hit.Point, initialPoolSize: numberHitEffectPreload);
            }
            else if (blockLayer.Contains(hit.Object.Layer))
                break;
        }
    }
}
