using System.Runtime.InteropServices;

namespace Vantorel.Engine.Physics;

/// <summary>
/// The components of one kind that are switched on, and beside each what a physics step reads of it. Each keeps its
/// seat for life, however often a pool reuses it, and the step reads the records in a stream instead of visiting the
/// components, which tells with thousands of bullets.
/// </summary>
internal sealed class Roster<T, TRecord>(int capacity)
    where T : class
    where TRecord : struct
{
    private readonly List<T?> seats = new(capacity);
    private readonly Queue<int> vacant = new();
    private TRecord[] records = new TRecord[capacity];

    /// <summary>Null where a member is switched off or gone. Valid until the next seat is reserved.</summary>
    public Span<T?> Seats => CollectionsMarshal.AsSpan(seats);

    /// <summary>By seat, as long as <see cref="Seats"/>. Valid until the next seat is reserved.</summary>
    public Span<TRecord> Records => records.AsSpan(0, seats.Count);

    public int Reserve()
    {
        if (vacant.TryDequeue(out var seat))
            return seat;
        seats.Add(null);
        if (records.Length < seats.Count)
            Array.Resize(ref records, Math.Max(records.Length * 2, seats.Count));
        return seats.Count - 1;
    }

    /// <summary>The seat is cleared, so that its record holds nothing of the member that left it.</summary>
    public void Release(int seat)
    {
        seats[seat] = null;
        records[seat] = default;
        vacant.Enqueue(seat);
    }

    public void Clear()
    {
        seats.Clear();
        vacant.Clear();
        Array.Clear(records);
    }
}
