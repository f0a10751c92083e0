using Vantorel.Desktop.Windowing;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Shots;

/// <summary>A tool's window. Unless the run is to be watched, it stays hidden and opens only for the first picture.</summary>
public sealed class Viewer(RunOptions options) : IDisposable
{
    private GameWindow? window;

    private GameWindow Window => window ??= Open();

    /// <summary>Shows one frame, at about the pace of real play unless the run keeps a pace of its own.</summary>
    public void ShowFrame()
    {
        Window.Draw();
        Window.Idle(options.Pace > 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(Time.FrameSeconds / 2));
    }

    public void Save(string file) => Window.SavePng(file);

    /// <summary>The picture of the world as it is now.</summary>
    public SkiaSharp.SKBitmap Capture() => Window.Capture();

    /// <summary>A point of the design, with y up, as a place on the display, with y down: where the player points at it.</summary>
    public (int X, int Y) ToDisplay(Vector2 point)
    {
        _ = Window;
        var corner = Raylib_cs.Raylib.GetWindowPosition();
        var picture = Letterbox.In(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        return (
            (int)MathF.Round(corner.X + picture.X + point.X * picture.Scale),
            (int)MathF.Round(corner.Y + picture.Y + picture.Height - point.Y * picture.Scale)
        );
    }

    public void Dispose() => window?.Dispose();

    private GameWindow Open()
    {
        VirtualScreen.EnsureDisplay();
        return GameWindow.Open(options.Height, options.Visible, readsInput: options.RealMouse);
    }
}
