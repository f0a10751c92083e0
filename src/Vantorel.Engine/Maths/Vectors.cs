namespace Vantorel.Engine.Maths;

/// <summary>Plane geometry with y up. Angles are in degrees, positive counter-clockwise.</summary>
public static class Vectors
{
    private const float Negligible = 0.00001f;

    extension(Vector2)
    {
        public static Vector2 Up => new(0, 1);
        public static Vector2 Down => new(0, -1);
        public static Vector2 Left => new(-1, 0);
        public static Vector2 Right => new(1, 0);
    }

    /// <summary>The direction at length 1, or zero for a vector too short to have one.</summary>
    public static Vector2 Normalized(this Vector2 vector)
    {
        var length = vector.Length();
        return length > Negligible ? vector / length : Vector2.Zero;
    }

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>The angle from the x axis.</summary>
    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    /// <summary>The rotation that makes an object's up point along the vector.</summary>
    public static float Heading(this Vector2 vector) => vector == Vector2.Zero ? 0 : vector.Angle() - 90;

    /// <summary>The shortest turn from this direction to the other.</summary>
    public static float SignedAngleTo(this Vector2 from, Vector2 to) =>
        new Vector2(Vector2.Dot(from, to), from.X * to.Y - from.Y * to.X).Angle();

    public static Vector2 MovedTowards(this Vector2 from, Vector2 to, float maxStep)
    {
        var distance = Vector2.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) / distance * maxStep;
    }

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);
}
