using System.Runtime.InteropServices;

namespace Vantorel.Engine.Drawing;

/// <summary>A corner as the graphics card takes it.</summary>
/// <param name="Position">In design pixels from the bottom-left corner of the screen.</param>
/// <param name="Color">The bytes red, green, blue and straight alpha.</param>
/// <param name="Effects">The bytes grey, flash and additive.</param>
/// <param name="Shine">The distance from the middle of the band of light, in half-widths.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Color, uint Effects, float Shine);

/// <summary>A run of quads that share a texture.</summary>
/// <param name="HasEffects">Its quads are greyed, flashed or shining; a batch without takes a lighter program.</param>
/// <param name="Opaque">Every pixel of it covers what is behind, so it needs no blending.</param>
/// <param name="Exact">It shows its texels one to a pixel, on the pixel grid: filtering would give the texels as they are.</param>
/// <param name="Untinted">It is exact, and its texels go to the screen as they are.</param>
public readonly record struct Batch(
    uint Texture,
    int FirstQuad,
    int QuadCount,
    bool HasEffects,
    bool Opaque = false,
    bool Exact = false,
    bool Untinted = false
);

/// <summary>The finished geometry of a frame: four vertices to a quad, back to front.</summary>
public sealed class QuadBuffer
{
    private readonly List<Batch> batches = [];
    private Vertex[] vertices = new Vertex[4096];

    public int Count { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, 4 * Count);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        Count = 0;
        batches.Clear();
    }

    /// <summary>Appends a quad, and gives its vertices to be filled in.</summary>
    internal Span<Vertex> Add(
        uint texture,
        bool hasEffects,
        bool opaque = false,
        bool exact = false,
        bool untinted = false
    )
    {
        // Blending an opaque quad changes nothing, so it joins a blended batch rather than begin another. Quads with
        // effects and quads without keep to batches of their own: on the processor the program with effects costs a
        // third more for every pixel, which a frame whose first quad flashes would pay all over.
        if (
            batches is [.., var last]
            && last.Texture == texture
            && (last.Exact, last.Untinted, last.HasEffects) == (exact, untinted, hasEffects)
            && (!last.Opaque || opaque)
        )
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            batches.Add(new(texture, Count, 1, hasEffects, opaque, exact, untinted));

        if (4 * Count == vertices.Length)
            Array.Resize(ref vertices, 2 * vertices.Length);
        return vertices.AsSpan(4 * Count++, 4);
    }
}
