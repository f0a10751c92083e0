namespace Vantorel.Weapons.Bolts;

/// <summary>Draws a jagged line, with fresh kinks at every call.</summary>
public class LightningBolt
{
    private const int FewestPoints = 4;

    public required LineRenderer lineRenderer;

    /// <summary>About how far apart the kinks are; above 0.</summary>
    public float segmentLength = 1;

    /// <summary>How far a kink may stray, along each axis.</summary>
    public Vector2 randomStrength;
    public float startWidth;

    public void SetActive(bool active) => lineRenderer.Enabled = active;

    public void Clear() => lineRenderer.points.Clear();

    public void SetStartWidthMultiple(float value) => lineRenderer.startWidth = startWidth * value;

    /// <summary>With fewer than two points the last drawing stays.</summary>
    public void DrawLightning(params ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 2)
            return;

        Clear();
        for (var i = 1; i < points.Length; i++)
            AddStretch(points[i - 1], points[i]);
    }

    private static float Stray(float bound) => Rng.Cosmetic.Range(-bound, bound);

    private void AddStretch(Vector2 start, Vector2 end)
    {
        var length = Vector2.Distance(start, end);
        var count = length <= segmentLength ? FewestPoints : (int)Numbers.Ratio(length, segmentLength) + 2;
        var line = lineRenderer.points;
        line.Add(start);
        for (var kink = 1; kink < count - 1; kink++)
        {
            var stray = new Vector2(Stray(randomStrength.X), Stray(randomStrength.Y));
            line.Add(Vector2.Lerp(start, end, (float)kink / count) + stray);
        }

        line.Add(end);
    }
}

/// <summary>A stroke of lightning is usually several bolts over the same points.</summary>
public static class LightningBolts
{
    public static void Draw(this LightningBolt[] bolts, params ReadOnlySpan<Vector2> points)
    {
        foreach (var bolt in bolts)
            bolt.DrawLightning(points);
    }

    public static void Clear(this LightningBolt[] bolts)
    {
        foreach (var bolt in bolts)
            bolt.Clear();
    }
}
