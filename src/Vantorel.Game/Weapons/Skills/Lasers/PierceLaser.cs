/*
 * Casts one box along the beam, then goes through the hits to damage and spark those that can take
 * a hit. The results buffer is shared with subclasses and reused by each cast, so only its first
 * count entries are current. The beam is drawn to its full curLength even when a blocker ended the
 * loop.
 */
namespace Vantorel.Weapons.Skills.Lasers;

/// <summary>A beam that burns through up to eight targets, and whose damage a blocking layer stops.</summary>
public class PierceLaser : BaseLaser
{
    protected const int MostVictims = 8;
    protected const int SparksPreloaded = 4;

    public LayerMask blockLayer;

    protected readonly CastHit[] results = new CastHit[MostVictims];

    public override void Beaming(bool isHit)
    {
        UpdateLength();
        var along = Object.Up;
        Widen();
        var from = Object.Position;
        var count = Casts.Box(from, boxSize, 0, along, curLength, layerTarget, results);
        ShowMuzzle();
        foreach (var hit in results.AsSpan(0, count))
        {
            if (hit.Object.Get<ITakeHit>() is not { } victim)
            {
                // Leaving here spares only the hits listed later, so it relies on the cast giving
                // the nearest first.
                if (blockLayer.Contains(hit.Object.Layer))
                    break;
                continue;
            }

            if (isHit)
                victim.TakeHit(damage);
            Spark(hit.Point);
        }

        Draw(from + along * curLength);
    }

    protected void Spark(Vector2 at)
    {
        if (hitEffect is null)
            return;
        var spark = hitEffect.Spawn(at, initialPoolSize: SparksPreloaded);
        spark.Object.LocalScale = new(size * percentSize);
        if (!spark.IsPlaying)
            spark.Play();
    }
}
