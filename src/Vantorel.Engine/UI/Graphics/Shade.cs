namespace Vantorel.Engine.UI.Graphics;

/// <summary>What a control does to the colours of everything on it.</summary>
public readonly record struct Shade(Color Tint, bool Grey = false, float Glow = 0)
{
    public static readonly Shade None = new(Color.White);

    public Paint PaintOf(Color color) => new(color * Tint, Grey: Grey ? 1 : 0, Flash: Glow);
}
