using System.Reflection;

namespace Vantorel.Engine.Objects;

/// <summary>The running components that override one per-frame hook, in the order in which they were enabled.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Component?> components = [];
    private bool hasGaps;

    public bool IsOverriddenBy(Type type) =>
        type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);

    public void Add(Component component)
    {
        component.Slots[(int)hook] = components.Count;
        components.Add(component);
    }

    /// <summary>Leaves a gap, so that a walk in progress is not disturbed.</summary>
    public void Remove(Component component)
    {
        components[component.Slots[(int)hook]] = null;
        hasGaps = true;
    }

    /// <summary>Components that are enabled during the walk get their first turn in the next one.</summary>
    public void Run()
    {
        if (hasGaps)
            CloseGaps();

        for (int i = 0, count = components.Count; i < count; i++)
        {
            if (components[i] is { } component && component.Is(ComponentState.Started))
                component.Run(hook);
        }
    }

    public void Clear() => components.Clear();

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not { } component)
                continue;
            component.Slots[(int)hook] = kept;
            components[kept++] = component;
        }

        components.RemoveRange(kept, components.Count - kept);
        hasGaps = false;
    }
}
