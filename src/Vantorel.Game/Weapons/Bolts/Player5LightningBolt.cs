/*
 * Each LateUpdate draws the bolts through those targets that still exist and are active, in the
 * order SetTargets received them, with one spark effect on each. Enabling resets the clock and the
 * drawing but not the targets, so an instance taken for a new strike needs SetTargets again.
 */
using System.Runtime.InteropServices;

namespace Vantorel.Weapons.Bolts;

/// <summary>The brief chain of lightning through those whom a beam has leapt to.</summary>
public class Player5LightningBolt : Component
{
    private const int SparksPreloaded = 16;

    /// <summary>At 0 it never goes back to its pool.</summary>
    public float duration;
    public required ParticleEmitter hitEffectTemplate;
    public LightningBolt[] lightningBolts = [];

    private readonly List<SceneObject> targets = [];
    private readonly List<Vector2> points = [];
    private readonly List<ParticleEmitter> hitEffects = [];
    private float elapsed;

    public void SetTargets(List<SceneObject> struck)
    {
        targets.Clear();
        // Copied, so the caller may go on changing its own list.
        targets.AddRange(struck);
    }

    protected override void OnCreate() => hitEffectTemplate.CreatePool(SparksPreloaded);

    protected override void OnEnabled()
    {
        elapsed = 0;
        lightningBolts.Clear();
    }

    protected override void LateUpdate()
    {
        elapsed += Time.Delta;
        if (duration > 0 && elapsed >= duration)
        {
            KeepSparks(0);
            this.Recycle();
            return;
        }

        points.Clear();
        foreach (var target in targets)
        {
            if (target.Exists() && target.ActiveInHierarchy)
                points.Add(target.Position);
        }

        // Evens out the numbers first, as the loop below indexes hitEffects by point.
        KeepSparks(points.Count);
        for (var i = 0; i < points.Count; i++)
            hitEffects[i].Object.Position = points[i];
        lightningBolts.Draw(CollectionsMarshal.AsSpan(points));
    }

    private void KeepSparks(int count)
    {
        while (hitEffects.Count < count)
            hitEffects.Add(hitEffectTemplate.Spawn(Object));
        // Runs from the end so that removals shift nothing: with 5 sparks and a count of 3,
        // indexes 4 and 3 go.
        for (var last = hitEffects.Count - 1; last >= count; last--)
        {
            hitEffects[last].Recycle();
            hitEffects.RemoveAt(last);
        }
    }
}
