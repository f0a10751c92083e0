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

    /// <summary>Made for the size at which a big picture has stayed for a while.</summary>
    public bool Steady { get; init; }

    /// <inheritdoc cref="Raster.Ink"/>
    public Bounds Ink { get; private set; }

    /// <summary>The size of the whole picture in texels, of which the ink is a share.</summary>
    public Vector2 Texels { get; private set; }

    /// <inheritdoc cref="Raster.Outline"/>
    public (Vector2[] Corners, float Share)? Outline { get; private set; }

    /// <inheritdoc cref="Raster.Patches"/>
    public InkPatch[]? Patches { get; private set; }

    public void Place(Page page, int x, int y, Raster raster)
    {
        var bottomLeft = new Vector2(x + Raster.Gutter, y + raster.Height - Raster.Gutter) / page.Size;
        var topRight = new Vector2(x + raster.Width - Raster.Gutter, y + Raster.Gutter) / page.Size;
        (Page, Ink, Patches, Outline) = (page, raster.Ink, raster.Patches, raster.Outline);
        uvScale = (topRight - bottomLeft) / Ink.Size;
        Texels = new Vector2(raster.Width - 2 * Raster.Gutter, raster.Height - 2 * Raster.Gutter) / Ink.Size;
        uvOrigin = bottomLeft - Ink.Min * uvScale;
        page.Regions.Add(this);
    }

    /// <summary>The texture coordinate of a point of the picture.</summary>
    public Vector2 ToTexture(Vector2 point) => uvOrigin + point * uvScale;
}
