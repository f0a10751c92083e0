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
    private const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;

    private readonly Shader plain = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.Plain);
    private readonly Shader withEffects = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.WithEffects);
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    public Graphics()
    {
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, 4 * QuadsPerUpload * sizeof(Vertex), true);
        Describe(0, count: 4, GlFloat, offset: 0);
        Describe(1, count: 4, GlUnsignedByte, offset: 16);
        Describe(2, count: 4, GlUnsignedByte, offset: 20);
        Describe(3, count: 1, GlFloat, offset: 24);

        ReadOnlySpan<int> twoTriangles = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[6 * QuadsPerUpload];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / 6 * 4 + twoTriangles[i % 6]);
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();

        static void Describe(uint attribute, int count, int type, int offset)
        {
            Rlgl.SetVertexAttribute(attribute, count, type, type == GlUnsignedByte, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(attribute);
        }
    }

    public uint Create(int width, int height)
    {
        var texture = Rlgl.LoadTexture(null, width, height, Rgba, 1);
        Raylib.SetTextureFilter(new Texture2D { Id = texture, Mipmaps = 1 }, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(new Texture2D { Id = texture }, TextureWrap.Clamp);
        return texture;
    }

    public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<uint> pixels)
    {
        fixed (uint* first = pixels)
            Rlgl.UpdateTexture(texture, x, y, width, height, Rgba, first);
    }

    public void Release(uint texture) => Rlgl.UnloadTexture(texture);

    /// <summary>Draws into the current viewport.</summary>
    public void Submit(QuadBuffer quads)
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(vertexArray);
        for (var from = 0; from < quads.Count; from += QuadsPerUpload)
            Submit(quads, from, Math.Min(quads.Count, from + QuadsPerUpload));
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
    }

    private void Submit(QuadBuffer quads, int from, int to)
    {
        fixed (Vertex* first = quads.Vertices[(4 * from)..])
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, 4 * (to - from) * sizeof(Vertex), 0);

        foreach (var batch in quads.Batches)
        {
            var (start, end) = (Math.Max(from, batch.FirstQuad), Math.Min(to, batch.FirstQuad + batch.QuadCount));
            if (start >= end)
                continue;
            if (batch.Opaque)
                Rlgl.DisableColorBlend();
            else
                Rlgl.EnableColorBlend();
            Rlgl.EnableShader(batch.HasEffects ? withEffects.Id : plain.Id);
            Rlgl.EnableTexture(batch.Texture);
            Rlgl.DrawVertexArrayElements(6 * (start - from), 6 * (end - start), null);
        }
    }
}
