using Vantorel.Engine.Drawing.Pictures;

namespace Vantorel.Engine.Drawing.Textures;

/// <summary>Where the pixels of one picture at one density are.</summary>
internal sealed class Region(Picture picture, float density)
{
    private Vector2 uvOrigin;
    private Vector2 uvScale;

    public Picture Picture => picture;

    /// <summary>Pixels to the design pixel.</summary>
    public float Density => density;

    /// <summary>Null while it is being rasterised, and for a picture with nothing in it.</summary>
    public Page? Page { get; private set; }

    public bool IsPending { get; set; } = true;

    /// <inheritdoc cref="Raster.Ink"/>
    public Bounds Ink { get; private set; }

    /// <inheritdoc cref="Raster.Patches"/>
    public InkPatch[]? Patches { get; private set; }

    public void Place(Page page, int x, int y, Raster raster)
    {
        var bottomLeft = new Vector2(x + Raster.Gutter, y + raster.Height - Raster.Gutter) / page.Size;
        var topRight = new Vector2(x + raster.Width - Raster.Gutter, y + Raster.Gutter) / page.Size;
        (Page, Ink, Patches) = (page, raster.Ink, raster.Patches);
        uvScale = (topRight - bottomLeft) / Ink.Size;
        uvOrigin = bottomLeft - Ink.Min * uvScale;
        page.Regions.Add(this);
    }

    /// <summary>The texture coordinate of a point of the picture.</summary>
    public Vector2 ToTexture(Vector2 point) => uvOrigin + point * uvScale;
}
