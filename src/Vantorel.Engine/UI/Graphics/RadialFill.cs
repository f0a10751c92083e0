/*
 * Turns a signed share of a turn into triangles that meet at the sprite's centre. Corners are
 * worked out in the sprite's unit square, and one matrix then carries them into the world.
 */
namespace Vantorel.Engine.UI.Graphics;

/// <summary>Draws a slice of a sprite as a fan of triangles, one for each eighth of a turn.</summary>
internal static class RadialFill
{
    private const float Eighth = 45;

    /// <param name="turns">From twelve o'clock; positive is clockwise.</param>
    public static void Draw(DrawList list, Sprite sprite, Bounds area, float turns, in Matrix3x2 pose, in Paint paint)
    {
        var uvToWorld = Matrix3x2.CreateScale(area.Size) * Matrix3x2.CreateTranslation(area.Min) * pose;
        // The root of world area over sprite area gives the mean scale, even when the sprite is
        // stretched unevenly.
        var zoom =
            MathF.Sqrt(MathF.Abs(uvToWorld.GetDeterminant()) / (sprite.Size.X * sprite.Size.Y)) * Screen.PixelsPerUnit;
        var (degrees, sense) = (MathF.Abs(turns) * 360, -MathF.Sign(turns));
        for (var from = 0f; from < degrees; from += Eighth)
        {
            // For 0.3 turns, 108 degrees, the slices end at 45, 90 and 108.
            var (start, end) = (sense * from, sense * MathF.Min(from + Eighth, degrees));
            // Min and max keep the corners in the same winding for both directions.
            list.AddPolygon(
                sprite,
                [At(new(0.5f)), At(OnEdge(MathF.Min(start, end))), At(OnEdge(MathF.Max(start, end)))],
                paint,
                zoom
            );
        }

        Corner At(Vector2 uv) => new(Vector2.Transform(uv, uvToWorld), uv);
    }

    private static Vector2 OnEdge(float degrees)
    {
        var direction = Vector2.Up.Rotated(degrees);
        // Dividing by the larger component pushes the direction out to the square's edge: at 45
        // degrees it hits a corner exactly, so no triangle cuts one off.
        return (Vector2.One + direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y))) / 2;
    }
}
