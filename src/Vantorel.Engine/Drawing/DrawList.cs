using System.Runtime.Intrinsics;
using Vantorel.Engine.Drawing.Pictures;
using Vantorel.Engine.Drawing.Textures;

namespace Vantorel.Engine.Drawing;

/// <summary>
/// Collects what a frame shows, back to front. A rectangle is given in some local space, with the pose that takes that
/// space into the world.
/// </summary>
public sealed class DrawList(Atlas atlas)
{
    /// <summary>All of a sprite, in the coordinates of <see cref="Corner.Uv"/>.</summary>
    public static readonly Bounds Whole = new(Vector2.Zero, Vector2.One);

    /// <summary>On the processor, setting up one more quad costs about as much as blending so many pixels.</summary>
    private const float PixelsPerQuad = 160;

    public QuadBuffer Quads { get; } = new();

    /// <summary>Nothing shows outside this world rectangle. Whoever narrows it puts it back afterwards.</summary>
    public Bounds Clip { get; set; }

    /// <summary>Fades everything that is added. Whoever lowers it puts it back afterwards.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// The target's pixels to the design pixel, across and up. A picture that shows its texels one to a pixel is put on
    /// their grid, where it needs no filtering.
    /// </summary>
    public Vector2 PixelScale { get; set; } = Vector2.One;

    /// <summary>How the camera at work takes the world onto the screen.</summary>
    internal Projection Projection { get; set; }

    /// <summary>Empties the list, for a frame that shows this part of the world.</summary>
    public void Begin(Bounds view)
    {
        Quads.Clear();
        (Clip, Alpha) = (view, 1);
        Projection = Projection.Between(view, new(Vector2.Zero, Screen.Size));
    }

    /// <summary>Adds a sprite at its own size, with its pivot at the pose's origin.</summary>
    public void AddSprite(Sprite sprite, in Matrix3x2 pose, in Paint paint) =>
        AddPatch(sprite.Picture, Whole, sprite.Bounds, pose, paint);

    /// <summary>Adds a sprite stretched over a rectangle.</summary>
    public void AddStretched(Sprite sprite, Bounds rect, in Matrix3x2 pose, in Paint paint) =>
        AddPatch(sprite.Picture, Whole, rect, pose, paint);

    /// <summary>Adds a share of a sprite, stretched over a rectangle.</summary>
    /// <param name="zoom">How much the whole sprite is enlarged, if the stretch of this share does not tell.</param>
    public void AddPatch(
        Sprite sprite,
        Bounds uv,
        Bounds rect,
        in Matrix3x2 pose,
        in Paint paint,
        float? zoom = null
    ) => AddPatch(sprite.Picture, uv, rect, pose, paint, zoom);

    /// <summary>Adds a sprite whose middle stretches between its borders, which shrink only where they would overlap.</summary>
    /// <param name="pixelSize">The size of one of the sprite's design pixels in the rectangle's space.</param>
    public void AddSliced(Sprite sprite, Bounds rect, float pixelSize, in Matrix3x2 pose, in Paint paint)
    {
        var (near, far) = (
            new Vector2(sprite.Slice.Left, sprite.Slice.Bottom),
            new Vector2(sprite.Slice.Right, sprite.Slice.Top)
        );
        var scale = Vector2.Min(new(pixelSize), rect.Size / Vector2.Max(near + far, Vector2.One));
        ReadOnlySpan<Vector2> at = [rect.Min, rect.Min + near * scale, rect.Max - far * scale, rect.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];
        var zoom = MathF.Sqrt(MathF.Abs(pose.GetDeterminant())) * pixelSize * Screen.PixelsPerUnit;
        for (var cell = 0; cell < 9; cell++)
            AddPatch(sprite.Picture, Cell(uv, cell), Cell(at, cell), pose, paint, zoom);

        static Bounds Cell(ReadOnlySpan<Vector2> lines, int cell) =>
            new(new(lines[cell % 3].X, lines[cell / 3].Y), new(lines[cell % 3 + 1].X, lines[cell / 3 + 1].Y));
    }

    /// <summary>Fills a rectangle with repeats of a sprite, one of which covers <paramref name="tile"/>.</summary>
    public void AddTiled(Sprite sprite, Bounds rect, Bounds tile, in Matrix3x2 pose, in Paint paint)
    {
        var size = tile.Size;
        if (size.X <= 0 || size.Y <= 0)
            return;

        var first = tile.Min + Vector2.Round((rect.Min - tile.Min) / size, MidpointRounding.ToNegativeInfinity) * size;
        for (var y = first.Y; y < rect.Max.Y; y += size.Y)
        {
            for (var x = first.X; x < rect.Max.X; x += size.X)
            {
                var corner = new Vector2(x, y);
                var shown = new Bounds(corner, corner + size).Intersect(rect);
                AddPatch(
                    sprite.Picture,
                    new((shown.Min - corner) / size, (shown.Max - corner) / size),
                    shown,
                    pose,
                    paint
                );
            }
        }
    }

    /// <summary>Adds a character, with the pen on the baseline.</summary>
    /// <param name="outline">
    /// Thickens it by this share of the size. An outlined text is all its glyphs thickened in the outline's colour, and
    /// then all of them plain; a shadow is the same with an offset.
    /// </param>
    public void AddGlyph(
        Font font,
        char character,
        Vector2 pen,
        float size,
        in Matrix3x2 pose,
        in Paint paint,
        float outline = 0
    )
    {
        if (font.GlyphOf(character, outline) is not { } glyph)
            return;
        var scale = size / GlyphPicture.Em;
        var corner = pen - glyph.Pivot * scale;
        AddPatch(glyph, Whole, new(corner, corner + glyph.Size * scale), pose, paint);
    }

    /// <summary>Adds a convex polygon.</summary>
    /// <param name="zoom">About how much the sprite is enlarged in the world, which decides how finely it is rasterised.</param>
    public void AddPolygon(Sprite sprite, ReadOnlySpan<Corner> corners, in Paint paint, float zoom = 1)
    {
        if (paint.Color.A * Alpha > 0 && Find(sprite.Picture, zoom * zoom) is { } region)
            AddClipped(region, corners, paint);
    }

    private void AddPatch(
        Picture picture,
        Bounds uv,
        Bounds rect,
        in Matrix3x2 pose,
        in Paint paint,
        float? zoom = null
    )
    {
        var (size, uvSize) = (rect.Size, uv.Size);
        var (across, up) = (new Vector2(pose.M11, pose.M12) * size.X, new Vector2(pose.M21, pose.M22) * size.Y);
        var area = MathF.Abs(across.X * up.Y - across.Y * up.X);
        var center = Vector2.Transform(rect.Center, pose);
        var covered = Bounds.Around(center, Vector2.Abs(across) + Vector2.Abs(up));
        if (!(paint.Color.A * Alpha > 0 && area > 0 && uvSize.X > 0 && uvSize.Y > 0 && covered.Overlaps(Clip)))
            return;

        var naturalSize = picture.Size * uvSize / Screen.PixelsPerUnit;
        if (Find(picture, zoom * zoom ?? area / (naturalSize.X * naturalSize.Y)) is not { } region)
            return;

        var (from, to) = uv.Intersect(region.Ink);
        if (from.X >= to.X || from.Y >= to.Y)
            return;

        var quad = new Quad(region, uv, center, across, up);
        var color = Pack(paint.Color);
        if (pose.M12 == 0 && pose.M21 == 0 && quad.OnPixelGrid(Projection, PixelScale) is { } aligned)
        {
            var untinted = color == uint.MaxValue && paint.Blend == Blend.Normal && !paint.HasEffects;
            quad = aligned with { Untinted = untinted };
        }
        var opaque = paint.Blend == Blend.Normal && color >> 24 == byte.MaxValue;

        // A big picture that is not turned is drawn only where it has ink. Turned, the pieces' corners could fall a
        // rounding apart on the lines that they share, and leave seams.
        if (region.Patches is { } patches && pose.M12 == 0 && pose.M21 == 0)
        {
            foreach (var patch in patches)
            {
                var shown = new Bounds(
                    region.Ink.Min + patch.Share.Min * region.Ink.Size,
                    region.Ink.Min + patch.Share.Max * region.Ink.Size
                );
                var (pieceFrom, pieceTo) = shown.Intersect(new(from, to));
                if (pieceFrom.X < pieceTo.X && pieceFrom.Y < pieceTo.Y)
                    Add(quad, pieceFrom, pieceTo, color, paint, opaque && patch.Solid);
            }
        }
        else if (uv == Whole && region.Outline is var (outline, share) && WorthOutlining(outline, share, area, region))
        {
            Span<Corner> corners = stackalloc Corner[outline.Length];
            for (var i = 0; i < outline.Length; i++)
                corners[i] = new(quad.At(outline[i]), outline[i]);
            AddClipped(region, corners, paint, opaque: false, quad.Exact, quad.Untinted);
        }
        else
            Add(quad, from, to, color, paint, opaque: false);
    }

    /// <summary>Whether the pixels that an outline spares are worth the quads that it takes beyond one.</summary>
    /// <param name="area">What the whole sprite covers, in world units.</param>
    private bool WorthOutlining(Vector2[] outline, float share, float area, Region region)
    {
        var perUnit = Projection.Scale * PixelScale;
        var pixels = area * perUnit.X * perUnit.Y * region.Ink.Size.X * region.Ink.Size.Y;
        var moreQuads = (outline.Length - 1) / 2 - 1;
        return (1 - share) * pixels > moreQuads * PixelsPerQuad;
    }

    /// <summary>Adds the share of a quad that shows the part of its sprite between two texture coordinates.</summary>
    private void Add(in Quad quad, Vector2 from, Vector2 to, uint color, in Paint paint, bool opaque)
    {
        // Each corner is worked out from its own texture coordinate alone, so pieces that meet agree on where.
        ReadOnlySpan<Corner> corners =
        [
            new(quad.At(from), from),
            new(quad.At(new(to.X, from.Y)), new(to.X, from.Y)),
            new(quad.At(to), to),
            new(quad.At(new(from.X, to.Y)), new(from.X, to.Y)),
        ];

        var share = (to - from) / quad.Uv.Size;
        var covered = Bounds.Around(
            quad.At((from + to) / 2),
            Vector2.Abs(quad.Across * share.X) + Vector2.Abs(quad.Up * share.Y)
        );
        if (Clip.Contains(covered.Min) && Clip.Contains(covered.Max))
        {
            var effects = EffectsOf(paint);
            var vertices = Quads.Add(quad.Region.Page!.Texture, paint.HasEffects, opaque, quad.Exact, quad.Untinted);
            for (var i = 0; i < vertices.Length; i++)
                vertices[i] = VertexOf(corners[i], quad.Region, color, effects, paint.Shine);
        }
        else
            AddClipped(quad.Region, corners, paint, opaque, quad.Exact, quad.Untinted);
    }

    private void AddClipped(
        Region region,
        ReadOnlySpan<Corner> polygon,
        in Paint paint,
        bool opaque = false,
        bool exact = false,
        bool untinted = false
    )
    {
        Span<Corner> corners = stackalloc Corner[polygon.Length + Clipper.ExtraCorners + 1];
        polygon.CopyTo(corners);
        var count = Clipper.Cut(corners, polygon.Length, Clip, region.Ink);
        var effects = EffectsOf(paint);

        // A fan of quads, the last of which may be a triangle with a corner repeated.
        for (var next = 1; next < count - 1; next += 2)
        {
            var quad = Quads.Add(region.Page!.Texture, paint.HasEffects, opaque, exact, untinted);
            for (var i = 0; i < quad.Length; i++)
            {
                ref var corner = ref corners[i == 0 ? 0 : Math.Min(next + i - 1, count - 1)];
                quad[i] = VertexOf(corner, region, Pack(paint.Color * corner.Tint), effects, paint.Shine);
            }
        }
    }

    /// <summary>A sprite's rectangle on its way to the screen: what share of the sprite it shows, and where.</summary>
    /// <param name="Exact">It lies on the pixel grid with one texel to a pixel.</param>
    /// <param name="Untinted">It is exact, and its paint leaves the texels as they are.</param>
    private readonly record struct Quad(
        Region Region,
        Bounds Uv,
        Vector2 Center,
        Vector2 Across,
        Vector2 Up,
        bool Exact = false,
        bool Untinted = false
    )
    {
        /// <summary>
        /// So many pixels short or long over the whole quad still leave every pixel's centre in the texel that it would
        /// show at one to one.
        /// </summary>
        private const float MaxDrift = 0.25f;

        /// <summary>
        /// The quad moved by less than half a pixel, so that the lines between its texels fall on those between the
        /// target's pixels; null unless it is upright and shows one texel to a pixel.
        /// </summary>
        public Quad? OnPixelGrid(in Projection projection, Vector2 pixelScale)
        {
            var perUnit = projection.Scale * pixelScale;
            var shown = new Vector2(MathF.Abs(Across.X), MathF.Abs(Up.Y)) * perUnit;
            var drift = Vector2.Abs(shown - Uv.Size * Region.Texels);
            if (drift.X > MaxDrift || drift.Y > MaxDrift)
                return null;

            // The corner of the whole picture lies between texels.
            var corner = projection.Apply(At(Vector2.Zero)) * pixelScale;
            return this with { Center = Center + (Vector2.Round(corner) - corner) / perUnit, Exact = true };
        }

        /// <summary>Where the point of the sprite at a texture coordinate is drawn.</summary>
        public Vector2 At(Vector2 uv)
        {
            var share = (uv - Uv.Center) / Uv.Size;
            return Center + Across * share.X + Up * share.Y;
        }
    }

    private Region? Find(Picture picture, float areaScale)
    {
        var magnification = Projection.Scale / Screen.PixelsPerUnit;
        return atlas.Find(picture, areaScale * magnification * magnification);
    }

    private Vertex VertexOf(in Corner corner, Region region, uint color, uint effects, in Shine shine) =>
        new(
            Projection.Apply(corner.Position),
            region.ToTexture(corner.Uv),
            color,
            effects,
            shine.DistanceAt(corner.Position)
        );

    private uint Pack(Color color) => ToBytes(new(color.R, color.G, color.B, color.A * Alpha));

    private static uint EffectsOf(in Paint paint) =>
        ToBytes(new(paint.Grey, paint.Flash, paint.Blend == Blend.Additive ? 1 : 0, 0));

    private static uint ToBytes(Vector4 channels)
    {
        var bytes = Vector128.ConvertToInt32Native(
            (Vector4.ClampNative(channels, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f)).AsVector128()
        );
        return (uint)(bytes[0] | bytes[1] << 8 | bytes[2] << 16 | bytes[3] << 24);
    }
}
