using Vantorel.Protocol.Rooms;

namespace Vantorel.Platform.Rooms.Views;

/// <summary>The values of one update of a view, being written by its owner or read by another member.</summary>
public sealed class ViewStream
{
    private readonly List<WireValue> values;
    private int next;

    internal ViewStream() => (values, IsWriting) = ([], true);

    internal ViewStream(WireValue[] received) => values = [.. received];

    public bool IsWriting { get; }

    internal WireValue[] Written => [.. values];

    /// <summary>Writes the value, or reads into it. It stays as it is if the owner sent none, or one of another type.</summary>
    public void Sync<T>(ref T value)
    {
        if (IsWriting)
            values.Add(WireValue.From(value) ?? throw new ArgumentException($"'{value}' cannot be streamed."));
        else if (next < values.Count && values[next++].Value is T received)
            value = received;
    }
}
