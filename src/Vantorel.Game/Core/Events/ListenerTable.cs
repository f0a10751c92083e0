namespace Vantorel.Core.Events;

/// <summary>
/// The listeners of one event, called in slot order. A newcomer takes the slot that was vacated last. One that is added
/// or removed while an event is going round does not get that event.
/// </summary>
internal sealed class ListenerTable
{
    private readonly List<(Delegate? Callback, long Ticket)> slots = [];
    private readonly Stack<int> vacated = new();

    // Two delegates are equal when they call the same method on the very same object.
    private readonly Dictionary<Delegate, int> slotOf = [];
    private long lastTicket;

    public void Add(Delegate callback)
    {
        if (slotOf.ContainsKey(callback))
            return;

        if (!vacated.TryPop(out var slot))
        {
            slot = slots.Count;
            slots.Add(default);
        }

        slots[slot] = (callback, ++lastTicket);
        slotOf[callback] = slot;
    }

    public void Remove(Delegate callback)
    {
        if (!slotOf.Remove(callback, out var slot))
            return;
        slots[slot] = default;
        vacated.Push(slot);
    }

    public void Invoke<TValue>(TValue value)
    {
        var newest = lastTicket;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            var (callback, ticket) = slots[slot];
            if (callback is null || ticket > newest)
                continue;

            if (callback is Action plain)
                plain();
            else
                ((Action<TValue>)callback)(value);
        }
    }
}
