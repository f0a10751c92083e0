using System.Reflection;

namespace Vantorel.Engine.Objects;

/// <summary>
/// The running components that override one per-frame hook, in the order in which they were first enabled. A pool
/// switches hundreds of them off and on every frame, so one that is switched on again takes back the place that it
/// left, and the walk keeps going through the components in the order in which they lie in memory. One switched off
/// keeps its entry, which the walk passes over, so that switching it off reads nothing of the list; the gaps are
/// closed only once they are a quarter of the list.
/// </summary>
internal sealed class HookList(Hook hook)
{
    public Hook Hook => hook;

    private Entry[] entries = new Entry[16];
    private int count;
    private int gaps;

    // Closing the gaps moves the entries, and forgets the places of the components that are off: a component may take
    // back its place only within the same layout.
    private int layout = 1;

    // Each walk has a number, and a component that enters the list during a walk is stamped with it, so that the walk
    // passes over it even where it takes back a place ahead.
    private int walk;
    private bool isWalking;

    private const ComponentState RunningAndStarted = ComponentState.Running | ComponentState.Started;

    public bool IsOverriddenBy(Type type) =>
        type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);

    public void Add(Component component)
    {
        ref var place = ref HookTable.PlacesOf(component)[(int)hook];
        var stamp = isWalking ? walk : 0;
        if (place.Layout == layout)
        {
            entries[place.Index] = new(component, stamp);
            gaps--;
            return;
        }

        if (count == entries.Length)
            Array.Resize(ref entries, count * 2);
        place = new(count, layout);
        entries[count++] = new(component, stamp);
    }

    /// <summary>
    /// For a component that is no longer running: its entry stays, as a gap that the walks pass over, and that it
    /// takes back if it is switched on again before the gaps are closed.
    /// </summary>
    public void Remove(Component component) => gaps++;

    /// <summary>For a component that is gone for good: its entry, if it still has one, no longer holds it.</summary>
    public void Forget(Component component)
    {
        var place = HookTable.PlacesOf(component)[(int)hook];
        // Its place is out of date if the gaps were closed while it was off, for that drops the entries of those off.
        if (place.Layout == layout && entries[place.Index].Component == component)
            entries[place.Index] = default;
    }

    /// <summary>Components that are enabled during the walk get their first turn in the next one.</summary>
    public void Run()
    {
        if (gaps > count / 4)
            CloseGaps();

        (isWalking, walk) = (true, walk + 1);
        try
        {
            // A fault is caught around the walk rather than around each call, and the walk goes on after the one that
            // threw: a handler of its own would keep every hook from being called straight from the loop.
            for (int i = 0, count = this.count; i < count; i++)
            {
                try
                {
                    Walk(ref i, count);
                }
                catch (Exception exception) when (Log.Survive(exception)) { }
            }
        }
        finally
        {
            isWalking = false;
        }
    }

    public void Clear()
    {
        Array.Clear(entries);
        (count, gaps, layout) = (0, 0, layout + 1);
    }

    private void CloseGaps()
    {
        layout++;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (entries[i].Component is not { } component || !component.Is(ComponentState.Running))
                continue;
            HookTable.PlacesOf(component)[(int)hook] = new(kept, layout);
            entries[kept++] = entries[i];
        }

        Array.Clear(entries, kept, count - kept);
        (count, gaps) = (kept, 0);
    }

    private void Walk(ref int i, int count)
    {
        // Not a local copy of the array: a hook may add components, and with them make it anew.
        for (; i < count; i++)
        {
            if (i + Prefetch.Ahead < count)
                Prefetch.Around(entries[i + Prefetch.Ahead].Component);
            ref readonly var entry = ref entries[i];
            if (entry.Component is { } component && entry.Stamp != walk && component.Has(RunningAndStarted))
                component.RunFrameHook(hook);
        }
    }

    private readonly record struct Entry(Component? Component, int Stamp);
}
