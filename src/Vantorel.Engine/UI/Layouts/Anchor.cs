/*
 * Holds two corners as shares of the parent, equal on an axis where the rectangle keeps to one
 * point and different where it stretches. Content text picks one by name from a fixed table.
 */
namespace Vantorel.Engine.UI.Layouts;

/// <summary>The part of its parent that a rectangle holds on to, in shares of the parent from its bottom left.</summary>
public record struct Anchor : IContentText<Anchor>
{
    public static readonly Anchor Center = new(new(0.5f), new(0.5f));
    public static readonly Anchor Fill = new(Vector2.Zero, Vector2.One);

    /// <summary>
    /// Must stay below Fill, because static fields are initialised in textual order. Alignment
    /// names become points: TopRight is 8, giving (2, 2) / 2 = (1, 1) for both corners.
    /// </summary>
    private static readonly Dictionary<string, Anchor> named = new(
        Enum.GetValues<Alignment>()
            .ToDictionary(each => each.ToString(), each => new Anchor(each.ToPoint(), each.ToPoint()))
    )
    {
        ["Fill"] = Fill,
        ["FillTop"] = new(new(0, 1), new(1, 1)),
        ["FillWidth"] = new(new(0, 0.5f), new(1, 0.5f)),
        ["FillBottom"] = new(new(0, 0), new(1, 0)),
        ["FillLeft"] = new(new(0, 0), new(0, 1)),
        ["FillHeight"] = new(new(0.5f, 0), new(0.5f, 1)),
        ["FillRight"] = new(new(1, 0), new(1, 1)),
    };

    public Vector2 min;
    public Vector2 max;

    public Anchor(Vector2 min, Vector2 max) => (this.min, this.max) = (min, max);

    public readonly bool Stretches(int axis) => min[axis] != max[axis];

    /// <summary>
    /// Names must match exactly, including case.
    /// </summary>
    public static Anchor FromText(string text) =>
        named.TryGetValue(text, out var anchor)
            ? anchor
            : throw new FormatException($"'{text}' is no anchor (there are: {string.Join(", ", named.Keys)})");
}
