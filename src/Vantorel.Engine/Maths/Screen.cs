namespace Vantorel.Engine.Maths;

/// <summary>The picture in design pixels, counted from its bottom-left corner, whatever the window's real size.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float PixelsPerUnit = 100;

    public static Vector2 Size => new(Width, Height);
}
