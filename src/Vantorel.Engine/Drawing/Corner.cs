namespace Vantorel.Engine.Drawing;

/// <summary>A corner of a polygon.</summary>
/// <param name="Position">In the world.</param>
/// <param name="Uv">The point of the sprite that it shows, from (0, 0) at the bottom left to (1, 1).</param>
/// <param name="Tint">Multiplies the paint's colour.</param>
public readonly record struct Corner(Vector2 Position, Vector2 Uv, Color Tint)
{
    public Corner(Vector2 position, Vector2 uv)
        : this(position, uv, Color.White) { }

    public static Corner Lerp(in Corner from, in Corner to, float t) =>
        new(
            Vector2.Lerp(from.Position, to.Position, t),
            Vector2.Lerp(from.Uv, to.Uv, t),
            Color.Lerp(from.Tint, to.Tint, t)
        );
}
