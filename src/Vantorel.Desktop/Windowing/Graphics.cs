/*
 * Owns the shaders, one vertex buffer and one fixed index buffer, and uses them to draw every
 * frame's quads. Submit copies the quads to the card in runs that fit the buffer, and draws the
 * part of each batch that falls within the run. Textures are created, filled and released through
 * the same object, and it remembers which of them are unfiltered to spare needless state changes.
 * It needs an open window, since even its field initialisers call the graphics driver.
 */
using Raylib_cs;
using Vantorel.Engine.Drawing.Textures;

namespace Vantorel.Desktop.Windowing;

/// <summary>Keeps the atlas's textures on the graphics card, and draws a frame's quads.</summary>
internal sealed unsafe class Graphics : ITextureDevice, IDisposable
{
    /// <summary>As many as 16-bit indices reach.</summary>
    private const int QuadsPerUpload = 16_384;

    private const int GlUnsignedByte = 0x1401;
    private const int GlFloat = 0x1406;
    private const int GlMagFilter = 0x2800;
    private const int GlMinFilter = 0x2801;
    private const int GlNearest = 0x2600;
    private const int GlLinear = 0x2601;
    private const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>
    /// All three share one vertex shader, so a single vertex layout serves them all.
    /// </summary>
    private readonly Shader plain = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.Plain);
    private readonly Shader withEffects = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.WithEffects);
    private readonly Shader copy = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.Copy);
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    /// <summary>The textures that are read without filtering now.</summary>
    private readonly HashSet<uint> unfiltered = [];

    public Graphics()
    {
        // The vertex array records the attributes and the index buffer set while it is bound, so
        // Begin need only bind it again.
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, 4 * QuadsPerUpload * sizeof(Vertex), true);
        // These offsets must match the fields of Vertex: four floats, twice four bytes, then one
        // float. The bytes reach the shader scaled to the range 0 to 1.
        Describe(0, count: 4, GlFloat, offset: 0);
        Describe(1, count: 4, GlUnsignedByte, offset: 16);
        Describe(2, count: 4, GlUnsignedByte, offset: 20);
        Describe(3, count: 1, GlFloat, offset: 24);

        ReadOnlySpan<int> twoTriangles = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[6 * QuadsPerUpload];
        // Quad 1, at i = 6 to 11, gets 4, 5, 6, 4, 6, 7. The last quad ends at 4 × 16,383 + 3 =
        // 65,535, the highest value a ushort holds.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / 6 * 4 + twoTriangles[i % 6]);
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        // Comes last, as it draws with both buffers.
        Warm();

        static void Describe(uint attribute, int count, int type, int offset)
        {
            Rlgl.SetVertexAttribute(attribute, count, type, type == GlUnsignedByte, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(attribute);
        }
    }

    public uint Create(int width, int height)
    {
        var texture = Rlgl.LoadTexture(null, width, height, Rgba, 1);
        // A new texture starts filtered, which agrees with its absence from the unfiltered set.
        Raylib.SetTextureFilter(new Texture2D { Id = texture, Mipmaps = 1 }, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(new Texture2D { Id = texture }, TextureWrap.Clamp);
        return texture;
    }

    public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<uint> pixels)
    {
        // The driver reads width × height pixels from this pointer, so the span must hold that
        // many.
        fixed (uint* first = pixels)
            Rlgl.UpdateTexture(texture, x, y, width, height, Rgba, first);
    }

    public void Release(uint texture)
    {
        // The driver may give a freed id to a new texture, which starts filtered; a leftover entry
        // would make Filter misjudge it.
        unfiltered.Remove(texture);
        Rlgl.UnloadTexture(texture);
    }

    /// <summary>Draws into the current viewport.</summary>
    public void Submit(QuadBuffer quads)
    {
        Begin();
        // 40,000 quads go up in three runs: 0 to 16,384, then to 32,768, then to 40,000. An empty
        // buffer draws nothing.
        for (var from = 0; from < quads.Count; from += QuadsPerUpload)
            Submit(quads, from, Math.Min(quads.Count, from + QuadsPerUpload));
        Finish();
    }

    private void Begin()
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(vertexArray);
    }

    private static void Finish()
    {
        // Raylib's own drawing expects ordinary alpha blending, and the last batch may have left
        // blending off.
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Raylib.UnloadShader(plain);
        Raylib.UnloadShader(withEffects);
        Raylib.UnloadShader(copy);
    }

    /// <summary>
    /// A renderer on the processor builds its code for a program at its first draw with each blending and filtering,
    /// which cost tens of milliseconds in the middle of a fight: each that a frame uses is drawn here once, on a pixel
    /// in a corner that the first frame clears.
    /// </summary>
    private void Warm()
    {
        var texture = Create(3, 3);
        Upload(texture, 0, 0, 3, 3, new uint[9]);
        // The width of one rendered pixel in design units.
        var pixel = Screen.Width / (float)Raylib.GetRenderWidth();
        ReadOnlySpan<Vertex> corner =
        [
            new(new(0, 0), new(0, 0), uint.MaxValue, 0, 0),
            new(new(pixel, 0), new(1, 0), uint.MaxValue, 0, 0),
            new(new(pixel, pixel), new(1, 1), uint.MaxValue, 0, 0),
            new(new(0, pixel), new(0, 1), uint.MaxValue, 0, 0),
        ];
        fixed (Vertex* first = corner)
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, corner.Length * sizeof(Vertex), 0);

        Begin();
        foreach (
            var (program, filtered) in (ReadOnlySpan<(uint, bool)>)
                [(plain.Id, true), (plain.Id, false), (withEffects.Id, true), (withEffects.Id, false), (copy.Id, false)]
        )
        {
            foreach (var opaque in (ReadOnlySpan<bool>)[false, true])
                Draw(program, opaque, texture, filtered, firstQuad: 0, count: 1);
        }

        Finish();
        Release(texture);
    }

    private void Submit(QuadBuffer quads, int from, int to)
    {
        // Each run is written to the start of the buffer, so quad numbers below are counted from
        // the run's first quad.
        fixed (Vertex* first = quads.Vertices[(4 * from)..])
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, 4 * (to - from) * sizeof(Vertex), 0);

        foreach (var batch in quads.Batches)
        {
            // Clips the batch to this run. A batch of 1,000 quads from 16,000 draws 384 at
            // position 16,000 in the first run, and the other 616 at position 0 in the second.
            var (start, end) = (Math.Max(from, batch.FirstQuad), Math.Min(to, batch.FirstQuad + batch.QuadCount));
            if (start >= end)
                continue;
            // Untinted is tested first, so such a batch uses the copy program even if it has
            // effects.
            var program =
                batch.Untinted ? copy.Id
                : batch.HasEffects ? withEffects.Id
                : plain.Id;
            Draw(program, batch.Opaque, batch.Texture, filtered: !batch.Exact, start - from, end - start);
        }
    }

    private void Draw(uint program, bool opaque, uint texture, bool filtered, int firstQuad, int count)
    {
        if (opaque)
            Rlgl.DisableColorBlend();
        else
            Rlgl.EnableColorBlend();
        Rlgl.EnableShader(program);
        // Must precede the binding below, because changing a texture's parameters unbinds it.
        Filter(texture, filtered);
        Rlgl.EnableTexture(texture);
        // Offset and count are in indices, six to a quad.
        Rlgl.DrawVertexArrayElements(6 * firstQuad, 6 * count, null);
    }

    /// <summary>Leaves the texture unbound.</summary>
    private void Filter(uint texture, bool filtered)
    {
        // Remove and Add tell whether the set changed. If not, the texture is already in the
        // wanted mode and the driver is left alone: a filtered draw of a texture not in the set
        // returns here.
        if (filtered ? !unfiltered.Remove(texture) : !unfiltered.Add(texture))
            return;
        Rlgl.TextureParameters(texture, GlMagFilter, filtered ? GlLinear : GlNearest);
        Rlgl.TextureParameters(texture, GlMinFilter, filtered ? GlLinear : GlNearest);
    }
}
