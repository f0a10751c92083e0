/*
 * OnHit searches a circle around the victim, hurts what it finds there that takes hits, and spawns
 * one bolt to show the leaps. The array of colliders and the list of struck objects are kept
 * between hits and refilled each time.
 */
using Vantorel.Weapons.Bolts;

namespace Vantorel.Weapons.Ships.Beams;

/// <summary>Lightning that leaps on from its victim to those nearby, and strikes the victim once more.</summary>
public class Player5LightningBoltComponent : PlayerLightningBoltComponent
{
    private const int ChainsPreloaded = 4;

    public required Player5LightningBolt lightningBoltTemplate;
    public int lightningBoltCount = 4;
    public float lightningBoltRadius = 5;
    public float lightningBoltDamageMultiple = 1;
    public LayerMask layerMask;

    private readonly List<SceneObject> struck = [];

    /// <summary>
    /// Made at first use, so a later change of lightningBoltCount doesn't resize it. Its length
    /// caps the colliders found, at 4 by default.
    /// </summary>
    private Collider[] Targets => field ??= new Collider[lightningBoltCount];

    public override void PreloadStartIngame() => lightningBoltTemplate.CreatePool(ChainsPreloaded);

    protected override void OnHit(ITakeHit victim)
    {
        var origin = victim.Transform().Position;
        var found = Overlaps.Circle(origin, lightningBoltRadius, layerMask, Targets);
        if (found == 0)
            return;

        var damage = DamageBullet(0) * lightningBoltDamageMultiple;
        struck.Clear();
        foreach (var target in Targets.AsSpan(0, found))
        {
            if (target.Object.Get<ITakeHit>() is not { } bystander)
                continue;

            bystander.TakeHit(damage);
            // Holds only what took damage, so it can be shorter than the count found, or empty.
            struck.Add(target.Object);
        }

        lightningBoltTemplate.Spawn(origin, initialPoolSize: ChainsPreloaded).SetTargets(struck);
    }
}
