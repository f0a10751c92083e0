/*
 * Builds a new map from an inherited one and its own, taking the own keys in turn and choosing by
 * spelling whether to append, replace, reach a descendant or override. Nested maps come back
 * through Merge, so the spellings also work inside them.
 */
namespace Vantorel.Engine.Content.Documents;

/// <summary>Lays what a map says over what it inherits.</summary>
internal static class Overrides
{
    public const string ChildrenKey = "children";

    private const string Replaces = " replaces ";

    /// <summary>
    /// areChildren turns on the 'child/rest' spelling; in other maps a '/' is a plain part of the
    /// key.
    /// </summary>
    public static MapNode Merge(MapNode inherited, MapNode own, bool areChildren = false)
    {
        // Works on a copy, so the inherited map stays unchanged for others that inherit it.
        var entries = new OrderedDictionary<string, Node>(inherited.Entries);
        foreach (var (key, value) in own.Entries)
        {
            if (key.EndsWith('+'))
                Append(entries, key[..^1], value);
            else if (key.Split(Replaces) is [var name, var replaced])
                Replace(entries, name, replaced, value);
            else if (areChildren && key.Split('/', 2) is [var child, var rest])
                OverrideDescendant(entries, child, rest, value);
            else
                Override(entries, key, value);
        }

        return new(own.Place, entries, own.Tag ?? inherited.Tag);
    }

    private static void Override(OrderedDictionary<string, Node> entries, string key, Node value)
    {
        // A value that names a class of its own starts afresh.
        entries[key] =
            entries.GetValueOrDefault(key) is MapNode inherited
            && value is MapNode own
            && (own.Tag ?? inherited.Tag) == inherited.Tag
                ? Merge(inherited, own, areChildren: key == ChildrenKey)
                : value;
    }

    /// <summary>
    /// A missing key counts as an empty list: 'tags+' with [b] over [a] gives [a, b], and over
    /// nothing gives [b].
    /// </summary>
    private static void Append(OrderedDictionary<string, Node> entries, string key, Node value) =>
        entries[key] = new ListNode(
            value.Place,
            [.. entries.GetValueOrDefault(key)?.AsList() ?? [], .. value.AsList()]
        );

    private static void Replace(OrderedDictionary<string, Node> entries, string name, string replaced, Node value)
    {
        if (!entries.TryGetValue(replaced, out var inherited, out var index))
            throw value.Mistake($"there is no inherited '{replaced}' to replace");
        // Setting by index keeps the old position under the new name. Unlike in Override, the maps
        // merge even when their tags differ.
        entries.SetAt(index, name, Merge(inherited.AsMap(), value.AsMap()));
    }

    private static void OverrideDescendant(
        OrderedDictionary<string, Node> children,
        string child,
        string rest,
        Node value
    )
    {
        if (!children.ContainsKey(child))
            throw value.Mistake($"there is no inherited child '{child}'");
        // Peels off one level per call: 'arm/hand/tip' lays 'children: { hand/tip: value }' over
        // 'arm', and merging those children splits the rest.
        var grandchildren = new MapNode(value.Place, new() { [rest] = value });
        Override(children, child, new MapNode(value.Place, new() { [ChildrenKey] = grandchildren }));
    }
}
