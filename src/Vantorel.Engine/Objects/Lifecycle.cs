/*
 * Drives components through their hooks, with their progress kept in ComponentState flags and in
 * the static lists and queues here. Refresh on an object gathers the components whose active state
 * changed, then refreshes each, which runs Create once, adds it to or removes it from its hook
 * lists, and runs Enabled or Disabled. Started waits in a queue for RunStarts, and the walks over
 * the hook lists pass over a component until then. Destruction is queued by DestroyLater for
 * FlushDestroyed, or done at once by DestroyNow.
 */
namespace Vantorel.Engine.Objects;

/// <summary>Decides when each hook of a component runs.</summary>
internal static class Lifecycle
{
    private static readonly HookList updates = new(Hook.Update);
    private static readonly HookList fixedUpdates = new(Hook.FixedUpdate);
    private static readonly HookList lateUpdates = new(Hook.LateUpdate);

    // In the order of their hooks, so that a bit of a component's FrameHooks picks its list.
    private static readonly HookList[] frameHooks = [updates, fixedUpdates, lateUpdates];
    private static readonly Dictionary<Type, FrameHooks> frameHooksByType = [];
    private static readonly Queue<Component> unstarted = new();
    private static readonly Queue<IPerishable> doomed = new();

    // A hook may activate further objects, so nested activations share this list as a stack.
    private static readonly List<Component> affected = [];

    public static void RunUpdates() => updates.Run();

    public static void RunFixedUpdates() => fixedUpdates.Run();

    public static void RunLateUpdates() => lateUpdates.Run();

    public static void RunStarts()
    {
        // Components that a Started hook enables are started in the same call, since the loop runs
        // until the queue is empty.
        while (unstarted.TryDequeue(out var component))
        {
            // One switched off before its turn is dropped here, and Refresh queues it again when
            // it next runs.
            if (!component.Is(ComponentState.Running) || component.Is(ComponentState.Started))
                continue;
            component.Mark(ComponentState.Started);
            component.Run(Hook.Started);
        }
    }

    /// <summary>Brings a tree in line with its active flags: all of it changes state before the first hook runs.</summary>
    public static void Refresh(SceneObject root)
    {
        var from = affected.Count;
        Propagate(root);
        RefreshAffected(from);
    }

    /// <summary>Runs the hooks that a component is owed for the state it is now in.</summary>
    public static void Refresh(Component component)
    {
        // Enabled is not asked, so a component that is switched off still gets Create once its
        // object is active. Created is marked before the hook, so that a refresh from inside it
        // does not run Create again.
        if (component.Object.ActiveInHierarchy && !component.Is(ComponentState.Created | ComponentState.Dying))
        {
            component.Mark(ComponentState.Created);
            component.FrameHooks = FrameHooksOf(component.GetType());
            component.Run(Hook.Create);
        }

        // Worked out after Create, whose hook may have changed what is read here.
        var shouldRun = component.Enabled && component.Object.ActiveInHierarchy && !component.Is(ComponentState.Dying);
        if (shouldRun == component.Is(ComponentState.Running))
            return;

        component.Mark(ComponentState.Running, shouldRun);
        // Each turn clears the lowest set bit: 5 (Update and LateUpdate) picks list 0, becomes 4,
        // picks list 2 and becomes 0.
        for (var hooks = (uint)component.FrameHooks; hooks != 0; hooks &= hooks - 1)
        {
            var list = frameHooks[BitOperations.TrailingZeroCount(hooks)];
            if (shouldRun)
                list.Add(component);
            else
                list.Remove(component);
        }

        // One switched off and on again before its start is queued twice; RunStarts skips the
        // second entry, for Started is set by then.
        if (shouldRun && !component.Is(ComponentState.Started))
            unstarted.Enqueue(component);
        component.Run(shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    public static void DestroyLater(IPerishable thing) => doomed.Enqueue(thing);

    public static void FlushDestroyed()
    {
        while (doomed.TryDequeue(out var thing))
        {
            if (thing is SceneObject sceneObject)
                DestroyNow(sceneObject);
            else
                DestroyNow((Component)thing);
        }
    }

    public static void DestroyNow(SceneObject root)
    {
        if (root.IsDying || root.IsDestroyed || root.IsTemplate)
            return;

        // Set before any hook runs, so that a hook that destroys the same object again returns at
        // the check above.
        root.IsDying = true;
        Refresh(root);
        RunDestroyHooks(root);
        root.Discard();
    }

    public static void Broadcast(Hook hook)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            // Tested at each turn, for an earlier hook may have destroyed a component still to
            // come.
            if (component.Is(ComponentState.Created) && !component.IsDestroyed)
                component.Run(hook);
        }
    }

    public static void Reset()
    {
        foreach (var list in frameHooks)
            list.Clear();
        HookTable.Reset();
        unstarted.Clear();
        doomed.Clear();
        affected.Clear();
    }

    private static void DestroyNow(Component component)
    {
        if (component.IsDestroyed || component.Object.IsTemplate)
            return;

        RunDestroyHook(component);
        component.StopAllRoutines();
        component.Mark(ComponentState.Destroyed);
        component.Object.Detach(component);
    }

    private static void RunDestroyHooks(SceneObject sceneObject)
    {
        foreach (var component in sceneObject.Components)
            RunDestroyHook(component);
        foreach (var child in sceneObject.Children)
            RunDestroyHooks(child);
    }

    private static void RunDestroyHook(Component component)
    {
        if (component.Is(ComponentState.Dying))
            return;

        // Dying makes the refresh switch the component off, so Disabled runs before Destroyed, and
        // it keeps Create from running this late.
        component.Mark(ComponentState.Dying);
        Refresh(component);
        for (var hooks = (uint)component.FrameHooks; hooks != 0; hooks &= hooks - 1)
            frameHooks[BitOperations.TrailingZeroCount(hooks)].Forget(component);
        // Must follow Forget, which finds the list entry through the row given up here.
        HookTable.Release(component);
        if (component.Is(ComponentState.Created))
            component.Run(Hook.Destroyed);
    }

    private static void Propagate(SceneObject sceneObject)
    {
        var active = sceneObject.ShouldBeActive;
        // An object already in its right state ends the descent, and its children are not visited.
        if (active == sceneObject.ActiveInHierarchy)
            return;

        sceneObject.ActiveInHierarchy = active;
        if (!active)
            RoutineRunner.StopAll(sceneObject);
        affected.AddRange(sceneObject.Components);
        for (var child = sceneObject.FirstChild; child is not null; child = child.NextSibling)
            Propagate(child);
    }

    private static void RefreshAffected(int from)
    {
        // By index and up to a fixed end, for a nested refresh appends its own components and cuts
        // the list back before it returns.
        for (int i = from, to = affected.Count; i < to; i++)
            Refresh(affected[i]);
        affected.RemoveRange(from, affected.Count - from);
    }

    /// <summary>
    /// Cached by type, for IsOverriddenBy looks methods up by reflection.
    /// </summary>
    private static FrameHooks FrameHooksOf(Type type) =>
        frameHooksByType.TryGetValue(type, out var hooks) ? hooks : frameHooksByType[type] = FindFrameHooks(type);

    private static FrameHooks FindFrameHooks(Type type)
    {
        var hooks = FrameHooks.None;
        foreach (var list in frameHooks)
        {
            if (list.IsOverriddenBy(type))
                hooks |= (FrameHooks)(1 << (int)list.Hook);
        }

        return hooks;
    }
}
