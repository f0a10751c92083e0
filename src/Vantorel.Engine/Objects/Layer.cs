/*
 * Numbers named layers and packs sets of them into the bits of a 64-bit mask. A name gets the next
 * index when Named first meets it, so indices follow the order of first use. LayerMask resolves
 * names through Layer.Named and keeps bit n for the layer whose index is n.
 */
namespace Vantorel.Engine.Objects;

/// <summary>A named group of objects, by which colliders and cameras choose what they see.</summary>
public readonly record struct Layer(int Index) : IContentText<Layer>
{
    /// <summary>
    /// One for each bit of LayerMask.Bits.
    /// </summary>
    public const int MaxCount = 64;

    private static readonly List<string> names = ["Default"];

    public string Name => names[Index];

    public static Layer Named(string name)
    {
        if (names.IndexOf(name) is >= 0 and var index)
            return new(index);
        if (names.Count == MaxCount)
            throw new InvalidOperationException($"There is no room for the layer '{name}'.");
        names.Add(name);
        return new(names.Count - 1);
    }

    static Layer IContentText<Layer>.FromText(string text) => Named(text);

    public override string ToString() => Name;
}

/// <summary>A set of layers. Content writes their names with spaces between, or "All".</summary>
public readonly record struct LayerMask(ulong Bits) : IContentText<LayerMask>
{
    public static readonly LayerMask All = new(ulong.MaxValue);

    /// <summary>
    /// Names of layers 0 and 2 give 1 | 4 = 5, and no names give a mask that contains no layer.
    /// </summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var bits = 0ul;
        foreach (var name in names)
            bits |= 1ul << Layer.Named(name).Index;
        return new(bits);
    }

    static LayerMask IContentText<LayerMask>.FromText(string text) =>
        text == nameof(All) ? All : Of(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public bool Contains(Layer layer) => (Bits >> layer.Index & 1) != 0;
}
