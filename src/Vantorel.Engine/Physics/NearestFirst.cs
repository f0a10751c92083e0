/*
 * Sorts by insertion as items come: Offer shifts the farther ones back and Put drops whatever
 * lands past the end, so the buffer never overflows.
 */
namespace Vantorel.Engine.Physics;

/// <summary>Keeps in a caller's buffer, in order, the nearest of all that is offered.</summary>
internal ref struct NearestFirst<T>(Span<T> items, Span<float> distances)
{
    private readonly Span<T> items = items;
    private readonly Span<float> distances = distances;

    public int Count { get; private set; }

    public void Offer(T item, float distance)
    {
        var place = Count;
        // Equal distances do not shift, so the earlier offer stays ahead.
        for (; place > 0 && distances[place - 1] > distance; place--)
            Put(place, items[place - 1], distances[place - 1]);
        Put(place, item, distance);
        Count = Math.Min(Count + 1, items.Length);
    }

    private readonly void Put(int place, T item, float distance)
    {
        // An empty buffer takes nothing, and Count stays 0.
        if (place < items.Length)
            (items[place], distances[place]) = (item, distance);
    }
}
