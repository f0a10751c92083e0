/*
 * Draws the lines that TextBlock has fitted, from the top of the box down, as glyphs and icons in
 * a DrawList. Text.Draw calls the silhouette passes first and Write last, so that the coloured
 * letters lie over their shadow and outline. Both share one layout loop, which keeps the passes
 * aligned.
 */
namespace Vantorel.Engine.UI.Texts;

/// <summary>Writes fitted text into a box. Capitals are centred on their line, which is what the eye takes for centred.</summary>
internal readonly struct TextPen(
    DrawList list,
    Bounds box,
    Vector2 align,
    float lineSpacing,
    Matrix3x2 pose,
    Shade shade
)
{
    public void Write(TextBlock block, Color color) => Write(block, color, silhouette: false, 0, Vector2.Zero);

    /// <summary>All letters in one colour and without icons, for a shadow or an outline.</summary>
    public void WriteSilhouette(TextBlock block, Color color, float thickness, Vector2 offset) =>
        Write(block, color, silhouette: true, thickness, offset);

    private void Write(TextBlock block, Color color, bool silhouette, float thickness, Vector2 offset)
    {
        var scale = block.Scale;
        // Y grows upwards: with 100 of box, 60 of text and align.Y 0.5, the first line starts 20
        // below the box's top.
        var top = box.Max.Y - (box.Size.Y - block.Fitted.Height(lineSpacing) * scale) * (1 - align.Y);
        foreach (var line in block.Fitted.Lines)
        {
            var height = line.Size * scale * lineSpacing;
            var baseline = top - (height + line.Size * scale * Font.Body.CapHeight) / 2;
            var pen = offset + new Vector2(box.Min.X + (box.Size.X - line.Width * scale) * align.X, baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = block.Letters[i];
                var size = letter.Size * scale;
                if (letter.Icon is null)
                {
                    // A letter's own colour is multiplied by the text's alpha, so it fades along
                    // with the rest.
                    var ink = silhouette || letter.Color is not { } own ? color : own.WithAlpha(own.A * color.A);
                    list.AddGlyph(letter.Font, letter.Character, pen, size, pose, shade.PaintOf(ink), thickness);
                }
                else if (!silhouette)
                    WriteIcon(letter.Icon, pen, size, color.A);
                // Moves on even past an icon that a silhouette leaves out, or the letters after it
                // would shift.
                pen.X += letter.Advance * scale;
            }

            top -= height;
        }
    }

    private void WriteIcon(Sprite icon, Vector2 pen, float size, float alpha)
    {
        var side = size * Letter.IconSize;
        var center = pen + new Vector2(side, size * Font.Body.CapHeight) / 2;
        // The longer side fills the square: 64 by 32 at side 25 becomes 25 by 12.5.
        var area = Bounds.Around(center, icon.Size * side / MathF.Max(icon.Size.X, icon.Size.Y));
        list.AddStretched(icon, area, pose, shade.PaintOf(Color.White.WithAlpha(alpha)));
    }
}
