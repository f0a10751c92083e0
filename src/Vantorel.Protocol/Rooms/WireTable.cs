namespace Vantorel.Protocol.Rooms;

/// <summary>The properties of a player or a room, as they travel.</summary>
public sealed class WireTable : Dictionary<string, WireValue>
{
    /// <summary>The value under the key, or none.</summary>
    public object? Find(string key) => TryGetValue(key, out var wire) ? wire.Value : null;

    /// <summary>A new table of these entries with the changes laid over them.</summary>
    public WireTable With(WireTable changes)
    {
        var merged = new WireTable();
        foreach (var (key, value) in this.Concat(changes))
            merged[key] = value;
        return merged;
    }
}
