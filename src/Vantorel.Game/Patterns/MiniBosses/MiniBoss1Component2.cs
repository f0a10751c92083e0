/*
 * Each volley is a spread about Centre, which a subclass overrides to re-aim the burst without
 * touching the firing.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>Bursts of three shots, downwards.</summary>
public class MiniBoss1Component2 : VolleyPattern<FrontBullet>
{
    public float spreadAngle;

    public MiniBoss1Component2() => attackAnim = "Attack";

    protected override bool IsSilent => slient;

    protected virtual Vector2 Centre => EngineHelper.Down;

    /// <summary>
    /// A spreadAngle of 15 gives turns of 0, +15 and -15 degrees; this Fire overload flashes the
    /// muzzle itself.
    /// </summary>
    protected override void Volley(int shot) =>
        Fire(bullet, Gun, Directions.Spread(Centre, 3, spreadAngle), speedBullet, 0);
}
