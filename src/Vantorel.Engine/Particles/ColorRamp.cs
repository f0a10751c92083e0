namespace Vantorel.Engine.Particles;

/// <summary>Colours at even steps through a particle's life. Content writes "white > gold > red 0".</summary>
public sealed class ColorRamp(Color[] colors) : IContentText<ColorRamp>
{
    public static ColorRamp FromText(string text) =>
        new(Array.ConvertAll(text.Split('>', StringSplitOptions.TrimEntries), Color.FromText));

    public Color At(float share)
    {
        var place = Numbers.Clamp01(share) * (colors.Length - 1);
        var index = (int)place;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], place - index);
    }
}
