/*
 * Scales pictures to half the screen's size and draws them in order, row by row, on black PNG
 * sheets of at most ten, a last sheet holding what is left over.
 */
using SkiaSharp;

namespace Vantorel.Tools.Shots;

/// <summary>Lays screenshots out side by side, so that many can be judged at a glance.</summary>
public static class ContactSheets
{
    private const int Columns = 5;
    private const int Rows = 2;
    private const int Gap = 8;
    private const int Width = Screen.Width / 2;
    private const int Height = Screen.Height / 2;

    /// <summary>Writes <c>name-1.png</c>, <c>name-2.png</c> and so on.</summary>
    public static void Write(IEnumerable<string> pictures, string name)
    {
        foreach (var (index, page) in pictures.Chunk(Columns * Rows).Index())
            WriteSheet(page, $"{name}-{index + 1}.png");
    }

    private static void WriteSheet(string[] pictures, string file)
    {
        // A part-filled sheet shrinks to what it holds, with the rows rounded up: 3 pictures give
        // 3 columns and 1 row, 7 give 5 columns and (7 + 4) / 5 = 2 rows.
        var (columns, rows) = (Math.Min(Columns, pictures.Length), (pictures.Length + Columns - 1) / Columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * (Width + Gap), rows * (Height + Gap)));
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, picture) in pictures.Index())
        {
            using var image = SKImage.FromEncodedData(picture);
            // Index 6 lands in column 1 of row 1, as both count from 0.
            var cell = SKRect.Create(index % Columns * (Width + Gap), index / Columns * (Height + Gap), Width, Height);
            surface.Canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        using var sheet = surface.Snapshot();
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }
}
