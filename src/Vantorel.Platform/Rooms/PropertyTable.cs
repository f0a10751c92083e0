using Vantorel.Protocol.Rooms;

namespace Vantorel.Platform.Rooms;

/// <summary>
/// The custom properties of a player or a room. An entry travels if its key is a text and its value a byte, an int,
/// a float, a text, a vector or an enum (which arrives as its number); any other stays behind when it is pushed.
/// </summary>
public class PropertyTable : Dictionary<object, object?>
{
    internal static PropertyTable From(WireTable wire)
    {
        var table = new PropertyTable();
        table.Merge(wire);
        return table;
    }

    internal void Merge(WireTable changes)
    {
        foreach (var (key, wire) in changes)
            this[key] = wire.Value;
    }

    internal WireTable ToWire()
    {
        var table = new WireTable();
        foreach (var (key, value) in this)
        {
            if (key is string name && WireValue.From(value) is { } wire)
                table[name] = wire;
        }

        return table;
    }
}
