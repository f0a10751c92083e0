/*
 * Holds a pose as plain numbers, so that poses can be blended with Lerp and added up with With,
 * starting from Rest, before About turns the sum into a matrix.
 */
namespace Vantorel.Engine.Animation;

/// <summary>How a part differs from the way it is drawn.</summary>
internal readonly record struct PartPose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha, float Flash)
{
    public static readonly PartPose Rest = new(Vector2.Zero, 0, Vector2.One, 1, 0);

    public static PartPose Lerp(in PartPose from, in PartPose to, float t) =>
        new(
            Vector2.Lerp(from.Offset, to.Offset, t),
            from.Rotation + Numbers.DeltaAngle(from.Rotation, to.Rotation) * t,
            Vector2.Lerp(from.Scale, to.Scale, t),
            float.Lerp(from.Alpha, to.Alpha, t),
            float.Lerp(from.Flash, to.Flash, t)
        );

    /// <summary>Both at once, as when a wing flaps while its gun recoils.</summary>
    public PartPose With(in PartPose other) =>
        new(
            Offset + other.Offset,
            Rotation + other.Rotation,
            Scale * other.Scale,
            Alpha * other.Alpha,
            Flash + other.Flash
        );

    public Matrix3x2 About(Vector2 pivot)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCosPi(Rotation / 180);
        var matrix = new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, 0, 0);
        // Sends the pivot to pivot + Offset whatever the turn and scale. With a quarter turn and
        // no offset, the pivot (1, 0) turns to (0, 1), so a translation of (1, -1) brings it back.
        matrix.Translation = pivot + Offset - Vector2.TransformNormal(pivot, matrix);
        return matrix;
    }
}
