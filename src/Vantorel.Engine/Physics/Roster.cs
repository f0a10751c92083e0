using System.Runtime.InteropServices;

namespace Vantorel.Engine.Physics;

/// <summary>
/// The components of one kind that are switched on. Each keeps its seat for life, however often a pool reuses it, so
/// that a walk goes through memory in order instead of jumping about, which tells with thousands of bullets.
/// </summary>
internal sealed class Roster<T>
    where T : class
{
    private readonly List<T?> seats = [];
    private readonly Queue<int> vacant = new();

    /// <summary>Null where a member is switched off or gone. Valid until the next seat is reserved.</summary>
    public Span<T?> Seats => CollectionsMarshal.AsSpan(seats);

    public int Reserve()
    {
        if (vacant.TryDequeue(out var seat))
            return seat;
        seats.Add(null);
        return seats.Count - 1;
    }

    public void Release(int seat) => vacant.Enqueue(seat);

    public void Clear()
    {
        seats.Clear();
        vacant.Clear();
    }
}
