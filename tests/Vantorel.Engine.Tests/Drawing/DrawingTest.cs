using Vantorel.Engine.Drawing.Textures;

namespace Vantorel.Engine.Tests.Drawing;

/// <summary>Draws the world without a window, and tells what a frame is made of.</summary>
public abstract class DrawingTest : EngineTest
{
    /// <summary>Three flat rectangles: a red and a green wing that turn about their inner edges, and a blue hull.</summary>
    protected static readonly (string, string) Craft = (
        "Craft.svg",
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 200" fill="#00f">
          <defs>
            <linearGradient id="bad"><stop stop-color="#f00"/></linearGradient>
            <rect id="wing" x="20" y="-10" width="60" height="20"/>
          </defs>
          <g id="leftWing" data-pivot="-20 0"><use href="#wing" fill="url(#bad)" transform="scale(-1 1)"/></g>
          <g id="rightWing" data-pivot="20 0"><use href="#wing" fill="#00ff00"/></g>
          <g id="hull"><rect x="-20" y="-80" width="40" height="100"/></g>
        </svg>
        """
    );

    protected DrawingTest() => Atlas = new(Textures) { Exact = true };

    protected MemoryTextures Textures { get; private set; } = new();

    protected Atlas Atlas { get; private set; }

    protected int Batches { get; private set; }

    protected static T Spawn<T>(string path)
        where T : Component => Assets.Load<T>(path).Copy();

    /// <summary>Allows for the clear pixel that is kept around a sprite's ink.</summary>
    protected static void AssertCovers(Vector2 min, Vector2 max, Quad quad)
    {
        AssertNear(min, quad.Area.Min, 0.025f);
        AssertNear(max, quad.Area.Max, 0.025f);
    }

    /// <summary>Draws on new textures from now on, as the game's next run would, keeping drawings in the folder.</summary>
    protected void Rerun(string cacheFolder)
    {
        Atlas.Dispose();
        Textures = new();
        Atlas = new(Textures) { Exact = true, CacheFolder = cacheFolder };
    }

    /// <summary>The quads of a frame, back to front.</summary>
    protected List<Quad> Draw()
    {
        var list = new DrawList(Atlas);
        Atlas.BeginFrame();
        do Camera.Main.Draw(list);
        while (Atlas.AwaitMissing(TimeSpan.FromMinutes(1)));

        Batches = list.Quads.Batches.Length;
        var vertices = list.Quads.Vertices.ToArray().Chunk(4).ToArray();
        return
        [
            .. from batch in list.Quads.Batches.ToArray()
            from corners in vertices.Skip(batch.FirstQuad).Take(batch.QuadCount)
            let places = corners.Select(corner => Camera.Main.ScreenToWorld(corner.Position))
            let pixels = corners.Select(corner => corner.Position)
            select new Quad(
                new(places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max)),
                Textures.ColorAt(batch.Texture, (corners[0].Uv + corners[2].Uv) / 2),
                Vector2.Abs(corners[2].Uv - corners[0].Uv) * Textures.SizeOf(batch.Texture),
                batch.Opaque
            )
            {
                Pixels = new(pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max)),
                Corners = [.. places],
                TexelCorner = corners[0].Uv * Textures.SizeOf(batch.Texture),
                Exact = batch.Exact,
                Untinted = batch.Untinted,
                HasEffects = batch.HasEffects,
            },
        ];
    }

    /// <param name="Area">What it covers in the world.</param>
    /// <param name="Ink">The colour of the texture in its middle.</param>
    /// <param name="Texels">How much of the texture it shows.</param>
    /// <param name="Opaque">It is drawn without blending.</param>
    protected sealed record Quad(Bounds Area, string Ink, Vector2 Texels, bool Opaque)
    {
        /// <summary>What it covers on the screen, in pixels at a pixel to the design pixel.</summary>
        public Bounds Pixels { get; init; }

        /// <summary>Where its four corners are in the world, in order round it.</summary>
        public Vector2[] Corners { get; init; } = [];

        /// <summary>The texture coordinate of its first corner, in texels.</summary>
        public Vector2 TexelCorner { get; init; }

        public bool Exact { get; init; }

        public bool Untinted { get; init; }

        /// <summary>It is drawn by the program that greys, flashes and shines.</summary>
        public bool HasEffects { get; init; }
    }
}
