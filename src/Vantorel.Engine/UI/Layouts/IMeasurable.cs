namespace Vantorel.Engine.UI.Layouts;

/// <summary>Content that knows how much room it needs. A <see cref="Rect"/> with a size of 0 asks it.</summary>
public interface IMeasurable
{
    float PreferredWidth { get; }

    float PreferredHeightAt(float width);
}

/// <summary>Indices into a vector, for code that is the same across and up.</summary>
internal static class Axis
{
    public const int X = 0;
    public const int Y = 1;
}
