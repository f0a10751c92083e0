namespace Vantorel.Engine.Drawing.Textures;

/// <summary>The graphics card, as far as the atlas needs it.</summary>
public interface ITextureDevice
{
    uint Create(int width, int height);

    /// <summary>Writes a block of premultiplied RGBA pixels, top row first.</summary>
    void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<uint> pixels);

    void Release(uint texture);
}
