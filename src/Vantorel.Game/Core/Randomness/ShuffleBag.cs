namespace Vantorel.Core.Randomness;

/// <summary>Deals its items in random order, each once, and then begins again.</summary>
public sealed class ShuffleBag<T>(int capacity = 4)
{
    private readonly List<T> bag = new(capacity);

    // The items up to here have not been dealt in this cycle.
    private int cursor;

    public ShuffleBag(IReadOnlyCollection<T> items)
        : this(items.Count)
    {
        foreach (var item in items)
            Add(item);
    }

    public int Count => bag.Count;

    public T this[int index]
    {
        get => bag[index];
        set => bag[index] = value;
    }

    /// <summary>An empty bag gives the empty value.</summary>
    public T? Next()
    {
        if (cursor < 1)
        {
            cursor = bag.Count - 1;
            return bag.Count > 0 ? bag[0] : default;
        }

        var drawn = Rng.Range(0, cursor + 1);
        (bag[drawn], bag[cursor]) = (bag[cursor], bag[drawn]);
        return bag[cursor--];
    }

    /// <summary>Also begins a new cycle.</summary>
    public void Add(T item)
    {
        bag.Add(item);
        cursor = bag.Count - 1;
    }

    public bool Remove(T item)
    {
        cursor = bag.Count - 2;
        return bag.Remove(item);
    }

    public void RemoveAt(int index)
    {
        cursor = bag.Count - 2;
        bag.RemoveAt(index);
    }

    public void Clear()
    {
        bag.Clear();
        cursor = 0;
    }

    public int IndexOf(T item) => bag.IndexOf(item);

    public bool Contains(T item) => bag.Contains(item);
}
