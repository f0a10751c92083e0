using Vantorel.Engine.Content.Documents;

namespace Vantorel.Engine.Content;

/// <summary>A file of <c>key: text</c> lines, taken as written: no key is a directive and no text a formula.</summary>
public sealed class TextTable : Asset
{
    internal TextTable(string path, MapNode map)
    {
        AssetPath = path;
        Texts = map.Entries.ToDictionary(entry => entry.Key, entry => entry.Value.AsText());
    }

    public IReadOnlyDictionary<string, string> Texts { get; }
}
