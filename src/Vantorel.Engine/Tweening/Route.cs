namespace Vantorel.Engine.Tweening;

/// <summary>A way through points, straight or as a Catmull-Rom curve, measured so that it can be travelled evenly.</summary>
public sealed class Route
{
    private const int SamplesPerCurve = 16;

    private readonly Vector2[] points;
    private readonly bool curved;
    private readonly bool closed;
    private readonly int samplesPerLeg;
    private readonly float[] distances;

    /// <param name="points">At least one.</param>
    public Route(Vector2[] points, bool curved, bool closed)
    {
        (this.points, this.curved, this.closed) = (points, curved, closed);
        samplesPerLeg = curved ? SamplesPerCurve : 1;
        distances = new float[(closed ? points.Length : points.Length - 1) * samplesPerLeg + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(AtSample(i - 1), AtSample(i));
    }

    public float Length => distances[^1];

    /// <summary>How far along the way one of its points lies.</summary>
    public float DistanceTo(int point) => distances[point * samplesPerLeg];

    /// <summary>The place so far along the way, which goes round again if it is closed and otherwise stops at its ends.</summary>
    public Vector2 At(float distance)
    {
        if (closed)
            distance = Numbers.Repeat(distance, Length);
        if (distance <= 0 || distance >= Length)
            return AtSample(distance <= 0 ? 0 : distances.Length - 1);

        var found = Array.BinarySearch(distances, distance);
        var sample = found >= 0 ? found : ~found - 1;
        return AtSample(sample + Numbers.InverseLerp(distances[sample], distances[sample + 1], distance));
    }

    private Vector2 AtSample(float sample)
    {
        var leg = (int)(sample / samplesPerLeg);
        var t = sample / samplesPerLeg - leg;
        var (from, to) = (Point(leg), Point(leg + 1));
        if (!curved)
            return Vector2.Lerp(from, to, t);

        var (leaving, arriving) = ((to - Point(leg - 1)) / 2, (Point(leg + 2) - from) / 2);
        return Vector2.Lerp(from, to, t * t * (3 - 2 * t)) + t * (1 - t) * (leaving * (1 - t) - arriving * t);
    }

    /// <summary>Beyond its ends an open way runs straight on, so that it starts and ends at full speed.</summary>
    private Vector2 Point(int index)
    {
        if (closed || points.Length == 1)
            return points[(index + points.Length) % points.Length];
        if (index < 0)
            return 2 * points[0] - points[1];
        return index < points.Length ? points[index] : 2 * points[^1] - points[^2];
    }
}
