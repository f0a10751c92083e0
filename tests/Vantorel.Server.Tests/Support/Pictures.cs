using SkiaSharp;

namespace Vantorel.Server.Tests.Support;

/// <summary>PNG files made by another encoder than the server's.</summary>
public static class Pictures
{
    public static byte[] Png(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Teal.WithAlpha(200));
        return bitmap.Encode(SKEncodedImageFormat.Png, quality: 100).ToArray();
    }

    public static int WidthOf(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        return bitmap.Width;
    }
}
