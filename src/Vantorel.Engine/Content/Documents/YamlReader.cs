/*
 * Pulls events from a forward-only parser and builds nodes by recursion, so Read works once per
 * reader. ReadNode takes one event and hands lists and maps to methods that call it again until
 * their end event. Syntax errors surface midway, which is why Read wraps the whole descent to add
 * file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Vantorel.Engine.Content.Documents;

/// <summary>Reads a YAML file into nodes.</summary>
internal sealed class YamlReader(string file, string text)
{
    private readonly Parser parser = new(new StringReader(text));

    public Node Read()
    {
        try
        {
            parser.Consume<StreamStart>();
            // An empty file has no document and gives an empty map.
            return parser.TryConsume<DocumentStart>(out _) ? ReadNode() : new MapNode(new(file, 1), []);
        }
        catch (YamlException mistake)
        {
            throw new ContentException(new Place(file, (int)mistake.Start.Line), mistake.Message);
        }
        catch (InvalidOperationException)
        {
            throw new ContentException(
                new Place(file, (int)(parser.Current?.End.Line ?? 0)),
                "a bracket is not closed"
            );
        }
    }

    private Node ReadNode()
    {
        var start = parser.Consume<NodeEvent>();
        var place = new Place(file, (int)start.Start.Line);
        var tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        // The order of the cases matters: '!Ball' with nothing after it is an empty tagged map,
        // not null. A quoted '~' stays text, and tags on lists or on text are dropped.
        return start switch
        {
            Scalar { Value: "" } when tag is not null => new MapNode(place, [], tag),
            Scalar { Style: ScalarStyle.Plain, Value: "~" or "" } => new ScalarNode(place, null),
            Scalar scalar => new ScalarNode(place, scalar.Value),
            SequenceStart => ReadList(place),
            _ => ReadMap(place, tag),
        };
    }

    private ListNode ReadList(Place place)
    {
        List<Node> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new(place, items);
    }

    private MapNode ReadMap(Place place, string? tag)
    {
        OrderedDictionary<string, Node> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            // The key must be a single value before its own value is read, and a repeat is
            // reported at the second key.
            if (!entries.TryAdd(key.AsText(), ReadNode()))
                throw key.Mistake($"'{key.AsText()}' is written twice");
        }

        return new(place, entries, tag);
    }
}
