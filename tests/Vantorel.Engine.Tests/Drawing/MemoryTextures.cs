using Vantorel.Engine.Drawing.Textures;

namespace Vantorel.Engine.Tests.Drawing;

/// <summary>A graphics card that only remembers what it was given.</summary>
public sealed class MemoryTextures : ITextureDevice
{
    private readonly Dictionary<uint, (Vector2 Size, List<(Bounds Area, uint[] Pixels)> Blocks)> textures = [];
    private uint lastId;

    public int Count => textures.Count;

    /// <summary>How many blocks of pixels have been written, into textures alive or released.</summary>
    public int Uploads { get; private set; }

    /// <summary>The blocks written into textures that are still alive, in the order written.</summary>
    public IEnumerable<(Bounds Area, uint[] Pixels)> Blocks => textures.Values.SelectMany(texture => texture.Blocks);

    public Vector2 SizeOf(uint texture) => textures[texture].Size;

    /// <summary>The pixel at a texture coordinate, as "#rrggbbaa".</summary>
    public string ColorAt(uint texture, Vector2 uv)
    {
        var point = Vector2.Truncate(uv * SizeOf(texture)) + new Vector2(0.5f);
        var (area, pixels) = textures[texture].Blocks.Single(block => block.Area.Contains(point));
        var pixel = pixels[(int)(point.Y - area.Min.Y) * (int)area.Size.X + (int)(point.X - area.Min.X)];
        return $"#{Convert.ToHexStringLower(BitConverter.GetBytes(pixel))}";
    }

    public uint Create(int width, int height)
    {
        textures[++lastId] = (new(width, height), []);
        return lastId;
    }

    public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<uint> pixels)
    {
        var area = new Bounds(new(x, y), new(x + width, y + height));
        Assert.True(new Bounds(Vector2.Zero, SizeOf(texture)).Contains(area.Max), "The block leaves the texture.");
        textures[texture].Blocks.Add((area, pixels.ToArray()));
        Uploads++;
    }

    public void Release(uint texture) => Assert.True(textures.Remove(texture));
}
