namespace Vantorel.Engine.UI.Layouts;

public enum Alignment
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public static class Alignments
{
    /// <summary>The point of a rectangle that it names, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 ToPoint(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
