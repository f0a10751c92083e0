namespace Vantorel.Engine.Maths;

/// <summary>The colours that content and rich text may use by name.</summary>
public sealed class Palette : Asset
{
    public required Dictionary<string, Color> colors;

    public static bool TryGet(string name, out Color color)
    {
        color = default;
        return Assets.TryLoad<Palette>(nameof(Palette))?.colors?.TryGetValue(name, out color) ?? false;
    }
}
