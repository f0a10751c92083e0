namespace Vantorel.Engine.Objects;

/// <summary>
/// Where each component that has per-frame hooks stands in their lists, by the row that it holds. Kept apart from the
/// components, which a list looks at only when one is switched on or off: the walks read through thousands of pooled
/// bullets every frame, and each byte that a component does not carry is one that they need not bring in.
/// </summary>
internal static class HookTable
{
    private static Row[] rows = new Row[256];
    private static int used;
    private static readonly Stack<int> vacant = new();

    /// <summary>The places of a component that is switched on, which gets a row the first time that it is.</summary>
    public static ref HookPlaces PlacesOf(Component component)
    {
        // A component of a world that has stopped may hold a row that another has since been given.
        ref var row = ref rows[component.HookRow];
        if (component.HookRow != 0 && row.Owner == component)
            return ref row.Places;

        component.HookRow = Take();
        rows[component.HookRow] = new() { Owner = component };
        return ref rows[component.HookRow].Places;
    }

    /// <summary>For a component that is gone for good, and out of every list.</summary>
    public static void Release(Component component)
    {
        if (component.HookRow == 0 || rows[component.HookRow].Owner != component)
            return;
        rows[component.HookRow] = default;
        vacant.Push(component.HookRow);
        component.HookRow = 0;
    }

    public static void Reset()
    {
        Array.Clear(rows);
        vacant.Clear();
        used = 0;
    }

    // Row 0 stays empty, so that a component's default row is none.
    private static int Take()
    {
        if (vacant.TryPop(out var row))
            return row;
        if (++used == rows.Length)
            Array.Resize(ref rows, rows.Length * 2);
        return used;
    }

    private struct Row
    {
        public Component? Owner;
        public HookPlaces Places;
    }
}
