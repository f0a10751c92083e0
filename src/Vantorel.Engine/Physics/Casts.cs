namespace Vantorel.Engine.Physics;

/// <summary>What a cast has met.</summary>
/// <param name="Distance">How far the cast shape had travelled; 0 if it touched from the start.</param>
/// <param name="Point">The point of the collider nearest to the centre of the cast shape at that moment.</param>
public readonly record struct CastHit(Collider Collider, float Distance, Vector2 Point)
{
    public SceneObject Object => Collider.Object;
}

/// <summary>
/// Sweeps a shape through the colliders as they stand now. Each cast gives its first hit, or fills a buffer with its
/// first hits, nearest first, and counts them. The direction may have any length.
/// </summary>
public static class Casts
{
    private const float Endless = 10_000;

    public static CastHit? Ray(Vector2 origin, Vector2 direction, float distance, LayerMask layers) =>
        First(new(origin), direction, distance, layers);

    public static int Ray(Vector2 origin, Vector2 direction, float distance, LayerMask layers, Span<CastHit> hits) =>
        Sweep(new(origin), direction, distance, layers, hits);

    public static CastHit? Circle(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask layers) =>
        First(new(origin, radius), direction, distance, layers);

    public static int Circle(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance,
        LayerMask layers,
        Span<CastHit> hits
    ) => Sweep(new(origin, radius), direction, distance, layers, hits);

    public static CastHit? Box(
        Vector2 origin,
        Vector2 size,
        float degrees,
        Vector2 direction,
        float distance,
        LayerMask layers
    ) => First(Shape.Box(origin, size, degrees), direction, distance, layers);

    public static int Box(
        Vector2 origin,
        Vector2 size,
        float degrees,
        Vector2 direction,
        float distance,
        LayerMask layers,
        Span<CastHit> hits
    ) => Sweep(Shape.Box(origin, size, degrees), direction, distance, layers, hits);

    private static CastHit? First(in Shape shape, Vector2 direction, float distance, LayerMask layers)
    {
        var hit = default(CastHit);
        return Sweep(shape, direction, distance, layers, new(ref hit)) > 0 ? hit : null;
    }

    private static int Sweep(in Shape shape, Vector2 direction, float distance, LayerMask layers, Span<CastHit> hits)
    {
        direction = direction.Normalized();
        distance = Math.Clamp(distance, 0, Endless);
        var swept = shape.Bounds.Union((shape with { Center = shape.Center + direction * distance }).Bounds);

        var nearest = new NearestFirst<CastHit>(hits, stackalloc float[hits.Length]);
        foreach (var collider in Triggers.Roster.Seats)
        {
            if (collider is null || !layers.Contains(collider.Object.Layer) || !collider.Bounds.Overlaps(swept))
                continue;

            var travel = shape.TravelTo(collider.Shape, direction);
            if (travel <= distance)
                nearest.Offer(new(collider, travel, collider.ClosestPoint(shape.Center + direction * travel)), travel);
        }

        return nearest.Count;
    }
}
