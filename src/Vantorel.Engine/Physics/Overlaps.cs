/*
 * Tests every switched-on collider in the roster against the area, cheap checks first, and lets
 * NearestFirst keep the closest centres. The count never exceeds the buffer's length, so a full
 * buffer may hide further colliders.
 */
namespace Vantorel.Engine.Physics;

/// <summary>Fills a buffer with the colliders that touch an area now, nearest centre first, and counts them.</summary>
public static class Overlaps
{
    public static int Circle(Vector2 center, float radius, LayerMask layers, Span<Collider> results) =>
        Collect(new(center, radius), layers, results);

    internal static int Collect(in Shape area, LayerMask layers, Span<Collider> results, SceneObject? except = null)
    {
        var bounds = area.Bounds;
        var nearest = new NearestFirst<Collider>(results, stackalloc float[results.Length]);
        foreach (var collider in Triggers.Roster.Seats)
        {
            if (collider is null || !layers.Contains(collider.Object.Layer) || collider.Object == except)
                continue;

            var shape = collider.Shape;
            // Squared distances sort the same as true ones and spare the root.
            if (shape.Bounds.Overlaps(bounds) && area.Touches(shape))
                nearest.Offer(collider, Vector2.DistanceSquared(area.Center, shape.Center));
        }

        return nearest.Count;
    }
}
