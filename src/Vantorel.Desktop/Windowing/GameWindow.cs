using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using Vantorel.Engine.Drawing.Textures;
using Color = Raylib_cs.Color;

namespace Vantorel.Desktop.Windowing;

/// <summary>The process's one window, which shows the current world through its main camera.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Vantorel";
    private const int MinHeight = 320;
    private const int IconSide = 128;
    private const float ShareOfDisplay = 0.88f;

    /// <summary>A live frame waits this long for a picture that it lacks altogether, and then goes without.</summary>
    private static readonly TimeSpan livePatience = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan stillPatience = TimeSpan.FromSeconds(60);

    /// <summary>Pictures are rasterised anew only once the window's size has held for this long.</summary>
    private static readonly TimeSpan resizeSettling = TimeSpan.FromMilliseconds(200);

    private readonly Graphics graphics;
    private readonly Atlas atlas;
    private readonly DrawList list;
    private readonly WindowInput? input;
    private readonly Stopwatch sinceResize = Stopwatch.StartNew();
    private Letterbox picture;

    private GameWindow(int height, ConfigFlags flags, bool readsInput)
    {
        NativeHeap.ReturnBigBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&ExitIfNoDisplay);
        Raylib.SetConfigFlags(flags | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WidthFor(height), height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);

        // Nothing is drawn with depth, yet the window gets a depth buffer, which every clear would fill too: on the
        // processor that costs a third of a millisecond a frame at 540 × 960. With its writes off a clear leaves it.
        Rlgl.DisableDepthMask();

        graphics = new();
        Preload.Atlas = atlas = new(graphics);
        list = new(atlas);
        input = readsInput ? new() : null;
        FitPicture(Letterbox.In(WidthFor(height), height));
    }

    /// <summary>The player has asked to close it.</summary>
    public bool CloseRequested { get; private set; }

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>The geometry of the last frame drawn.</summary>
    public QuadBuffer LastFrame => list.Quads;

    /// <summary>
    /// A window for a tool: it draws as fast as it is told to, and leaves the input queue alone unless it is to read
    /// its mouse and keys as the player's window does.
    /// </summary>
    public static GameWindow Open(int height, bool visible = false, bool readsInput = false) =>
        new(height, visible ? 0 : ConfigFlags.HiddenWindow, readsInput);

    /// <summary>A resizable window that nearly fills the display's height, and feeds the input queue.</summary>
    /// <param name="pictureCache">Where the pictures drawn are kept for the next start.</param>
    public static GameWindow OpenForPlayer(string pictureCache)
    {
        var flags = ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (OperatingSystem.IsMacOS())
            flags |= ConfigFlags.HighDpiWindow;
        var window = new GameWindow(MinHeight, flags, readsInput: true);
        window.atlas.CacheFolder = pictureCache;

        var monitor = Raylib.GetCurrentMonitor();
        var display = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var height = Math.Max(MinHeight, (int)(ShareOfDisplay * Letterbox.In((int)display.X, (int)display.Y).Height));
        var corner = Raylib.GetMonitorPosition(monitor) + (display - new Vector2(WidthFor(height), height)) / 2;
        Raylib.SetWindowMinSize(WidthFor(MinHeight), MinHeight);
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        window.FitPicture(Letterbox.In(WidthFor(height), height));
        return window;
    }

    /// <summary>Rasterises the icon in the background, and shows it in a later frame of the world.</summary>
    public void SetIcon(Sprite icon) =>
        MainThread.When(
            Task.Run(() => icon.ToPng(IconSide, IconSide)),
            png =>
            {
                var image = Raylib.LoadImageFromMemory(".png", png.Result);
                Raylib.SetWindowIcon(image);
                Raylib.UnloadImage(image);
            }
        );

    /// <summary>Shows the world as it is now, and takes in the window's events.</summary>
    public void Draw()
    {
        var fitted = Letterbox.In(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (fitted != picture)
            sinceResize.Restart();
        picture = fitted;
        if (sinceResize.Elapsed > resizeSettling)
            atlas.PixelScale = picture.Scale;

        Compose(exact: false);
        Raylib.BeginDrawing();
        Submit(picture);
        Poll(Raylib.EndDrawing);
    }

    /// <summary>Sleeps, and then takes in the window's events.</summary>
    public void Idle(TimeSpan time)
    {
        Thread.Sleep(time);
        Poll(Raylib.PollInputEvents);
    }

    /// <summary>The world as it is now, at the size of the window's picture, with everything at its sharpest.</summary>
    public SKBitmap Capture()
    {
        Compose(exact: true);
        var target = Raylib.LoadRenderTexture(picture.Width, picture.Height);
        Raylib.BeginTextureMode(target);
        Submit(picture with { X = 0, Y = 0 });
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        NativeMemory.Copy(image.Data, (void*)bitmap.GetPixels(), (nuint)bitmap.ByteCount);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return bitmap;
    }

    /// <summary>Writes what <see cref="Capture"/> gives.</summary>
    public void SavePng(string file)
    {
        using var bitmap = Capture();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
    }

    public void Dispose()
    {
        Preload.Atlas = null;
        atlas.Dispose();
        graphics.Dispose();
        Raylib.CloseWindow();
    }

    private static int WidthFor(int height) => (int)MathF.Ceiling(height * Camera.Aspect);

    /// <summary>Raylib only logs that it could not open a window and then crashes, so the process must end from here.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ExitIfNoDisplay(int level, sbyte* format, sbyte* arguments)
    {
        if (!new string(format).StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
            return;
        Console.Error.WriteLine("Cannot open a window: Vantorel needs a display with OpenGL 3.3.");
        Environment.Exit(1);
    }

    private void FitPicture(Letterbox fitted) => (picture, atlas.PixelScale) = (fitted, fitted.Scale);

    private void Compose(bool exact)
    {
        atlas.Exact = exact;
        atlas.BeginFrame();
        list.PixelScale = new Vector2(picture.Width, picture.Height) / Screen.Size;
        do Camera.Main.Draw(list);
        while (exact && atlas.AwaitMissing(stillPatience));

        if (atlas.AwaitMissing(livePatience))
            Camera.Main.Draw(list);
    }

    private void Submit(Letterbox area)
    {
        var background = Camera.Main.background;
        var hasBars = area.Width < Raylib.GetRenderWidth() || area.Height < Raylib.GetRenderHeight();
        if (hasBars)
        {
            Raylib.ClearBackground(Color.Black);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        }

        Raylib.ClearBackground(new Color(background.R, background.G, background.B, 1f));
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(area.X, area.Y, area.Width, area.Height);
        graphics.Submit(list.Quads);
    }

    private void Poll(Action poll)
    {
        if (input is not null)
            WindowInput.BeforePoll();
        poll();
        input?.AfterPoll();
        CloseRequested |= Raylib.WindowShouldClose();
    }
}
