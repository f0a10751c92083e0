namespace Vantorel.Engine.Content.Documents;

/// <summary>A piece of a YAML document, with the line it was written on.</summary>
internal abstract record Node(Place Place);

/// <summary>A single value. Its text is null for <c>~</c>.</summary>
internal sealed record ScalarNode(Place Place, string? Text) : Node(Place);

internal sealed record ListNode(Place Place, IReadOnlyList<Node> Items) : Node(Place);

/// <summary>Keys in the order written. The tag, without its '!', names a class.</summary>
internal sealed record MapNode(Place Place, OrderedDictionary<string, Node> Entries, string? Tag = null) : Node(Place)
{
    public Node? this[string key] => Entries.GetValueOrDefault(key);
}

internal static class Nodes
{
    extension(Node node)
    {
        public bool IsNull => node is ScalarNode { Text: null };

        public ContentException Mistake(string message) => new(node.Place, message);

        public string AsText() => (node as ScalarNode)?.Text ?? throw node.Mistake("expected a single value");

        public MapNode AsMap() => node as MapNode ?? throw node.Mistake("expected a map");

        public IReadOnlyList<Node> AsList() => (node as ListNode)?.Items ?? throw node.Mistake("expected a list");
    }
}
