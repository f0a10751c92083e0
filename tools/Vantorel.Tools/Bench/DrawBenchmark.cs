/*
 * Measures what the engine adds to drawing 2,000 rotating sprites, by timing it against direct
 * Raylib calls in the same window. Spawn places each sprite in the world and returns the matching
 * window position, which the bare loop then draws at. Rounds of the two kinds alternate, the
 * warm-up rounds are dropped, and medians of the rest become the figures. Only the ratio has a
 * limit; the two times merely inform.
 */
using System.Diagnostics;
using Raylib_cs;
using Vantorel.Desktop.Windowing;
using Vantorel.Tools.Shots;
using Color = Raylib_cs.Color;

namespace Vantorel.Tools.Bench;

/// <summary>A whole frame of turning sprites through the engine, against a bare Raylib loop that draws the same.</summary>
public sealed class DrawBenchmark : IBenchmark
{
    private const int Sprites = 2_000;
    private const int SpritePixels = 20;
    private const int WindowHeight = 960;
    /// <summary>
    /// Window pixels to one world unit: the engine's own scale, stretched from its screen height to
    /// the window's.
    /// </summary>
    private const float PixelsPerUnit = Screen.PixelsPerUnit * WindowHeight / Screen.Height;
    private const float DegreesPerFrame = 3;
    private const int WarmUpRounds = 10;
    private const int Rounds = 21;
    private const int FramesPerRound = 10;

    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20"><path d="M10 0l10 10-10 10L0 10z" fill="#ff3d9e"/></svg>
        """;

    public string Name => "draw";

    public IEnumerable<Figure> Measure(int seed)
    {
        VirtualScreen.EnsureDisplay();
        using var window = GameWindow.Open(WindowHeight, visible: true);
        World.Start(
            new()
            {
                Content = new MemoryContent { ["Shot.svg"] = Drawing },
                Seed = seed,
            }
        );
        var sprite = Assets.Load<Sprite>("Shot");
        var places = Enumerable.Range(0, Sprites).Select(_ => Spawn(sprite)).ToArray();

        // The bare loop draws the engine's own rendering of the sprite, so both sides show the
        // same picture. The window must be open by now, as Raylib needs its graphics context to
        // load a texture.
        var image = Raylib.LoadImageFromMemory(".png", sprite.ToPng());
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);

        // The two take turns, so that whatever else the machine is doing weighs on both alike.
        var angle = 0f;
        // ToList runs all 31 pairs of rounds here, before the texture is unloaded; the slice
        // leaves the last 21.
        var rounds = Enumerable
            .Range(0, WarmUpRounds + Rounds)
            .Select(_ => (Engine: MillisecondsPerFrame(EngineFrame), Bare: MillisecondsPerFrame(BareFrame)))
            .ToList()[WarmUpRounds..];
        Raylib.UnloadTexture(texture);
        // A frame that left sprites out would make the engine look faster than it is, so the run
        // fails instead of giving figures.
        if (window.LastFrame.Count < Sprites)
            throw new InvalidOperationException($"The engine drew only {window.LastFrame.Count} sprites.");

        return
        [
            Figure.Information("draw_engine_ms", Median(rounds.Select(round => round.Engine))),
            Figure.Information("draw_bare_ms", Median(rounds.Select(round => round.Bare))),
            new("draw_ratio", Median(rounds.Select(round => round.Engine / round.Bare)), AtMost: 1.3),
        ];

        void EngineFrame()
        {
            World.Step();
            window.Draw();
        }

        void BareFrame()
        {
            // The same turn per frame as Turning gives the engine's sprites.
            angle += DegreesPerFrame;
            var (size, source) = (new Vector2(SpritePixels), new Rectangle(0, 0, SpritePixels, SpritePixels));
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            // The origin of half the size makes each place the centre of its sprite and the point
            // it turns about.
            foreach (var place in places)
                Raylib.DrawTexturePro(texture, source, new Rectangle(place, size), size / 2, angle, Color.White);
            Raylib.EndDrawing();
        }
    }

    /// <summary>Puts a turning sprite somewhere on screen, and gives that place in window pixels.</summary>
    private static Vector2 Spawn(Sprite sprite)
    {
        var share = new Vector2(Rng.Value, Rng.Value);
        // The scale makes the sprite 20 window pixels wide whatever its own width in world units
        // is.
        var shot = new SceneObject("shot")
        {
            Position = Camera.Main.ScreenToWorld(share * Screen.Size),
            LocalScale = new(SpritePixels / PixelsPerUnit / sprite.Bounds.Size.X),
        };
        shot.Add<SpriteRenderer>().sprite = sprite;
        shot.Add<Turning>();
        return share * Screen.Size * WindowHeight / Screen.Height;
    }

    private static double MillisecondsPerFrame(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < FramesPerRound; i++)
            frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound;
    }

    /// <summary>
    /// The index is the middle of exactly 21 values, so the warm-up rounds must be gone before this
    /// is called.
    /// </summary>
    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(Rounds / 2);

    private sealed class Turning : Component
    {
        protected override void Update() => Object.LocalRotation += DegreesPerFrame;
    }
}
