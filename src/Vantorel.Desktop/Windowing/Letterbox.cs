namespace Vantorel.Desktop.Windowing;

/// <summary>The largest 9:16 rectangle in the middle of a window, in the window's pixels.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Window pixels to the design pixel.</summary>
    public float Scale => (float)Height / Screen.Height;

    public static Letterbox In(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var width = Math.Max(1, Numbers.RoundToInt(Screen.Width * scale));
        var height = Math.Max(1, Numbers.RoundToInt(Screen.Height * scale));
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>From window pixels with y down to design pixels with y up.</summary>
    public Vector2 ToScreen(Vector2 point) => new Vector2(point.X - X, Y + Height - point.Y) / Scale;
}
