using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Objects;

/// <summary>
/// A behaviour attached to a scene object. Its public fields are content: templates set them and copies inherit them.
/// Properties and private fields are run-time state, and start from their defaults in every copy.
/// </summary>
public abstract class Component : IPerishable
{
    internal ComponentState State = ComponentState.SwitchedOn;

    // Which per-frame hooks its class overrides, known once it is created, and its row in the table of where it stands
    // in their lists. Both are small, for a pool holds thousands of components and a walk reads through all of them.
    internal FrameHooks FrameHooks;
    internal int HookRow;

    /// <summary>The scene object that holds this component, and with it the transform.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>Whether this component takes part while its object is active.</summary>
    public bool Enabled
    {
        get => Is(ComponentState.SwitchedOn);
        set
        {
            Mark(ComponentState.SwitchedOn, value);
            Lifecycle.Refresh(this);
        }
    }

    public bool IsActiveAndEnabled => Enabled && Object.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed => Is(ComponentState.Destroyed) || Object.IsDestroyed;

    /// <summary>Starts a routine, which ends early if this component's object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => RoutineRunner.Start(this, steps);

    public void StopAllRoutines() => RoutineRunner.StopAll(Object, this);

    /// <summary>Takes this component off its object at the end of the frame.</summary>
    public void DestroyComponent() => Lifecycle.DestroyLater(this);

    public override string ToString() => $"{GetType().Name} on {Object}";

    /// <summary>Runs once, the first time the object is active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, after the first enabling and before the first update.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Runs before each physics step.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>Runs after the frame's updates, tweens and routines.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>A collider of this object has begun to touch another, or one of the two has been switched on again.</summary>
    protected virtual void OnTriggerEntered(Collider other) { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnApplicationPaused(bool paused) { }

    protected virtual void OnApplicationFocused(bool focused) { }

    protected virtual void OnApplicationQuitting() { }

    internal bool Is(ComponentState flag) => (State & flag) != 0;

    internal bool Has(ComponentState flags) => (State & flags) == flags;

    internal void Mark(ComponentState flag, bool on = true) => State = on ? State | flag : State & ~flag;

    internal void RunTriggerEntered(Collider other)
    {
        try
        {
            OnTriggerEntered(other);
        }
        catch (Exception exception) when (Log.Survive(exception)) { }
    }

    /// <summary>For a walk of a hook list, which catches what the hook throws.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void RunFrameHook(Hook hook)
    {
        if (hook == Hook.FixedUpdate)
            FixedUpdate();
        else if (hook == Hook.Update)
            Update();
        else
            LateUpdate();
    }

    internal void Run(Hook hook)
    {
        try
        {
            // csharpier-ignore
            switch (hook)
            {
                case Hook.Update: Update(); break;
                case Hook.FixedUpdate: FixedUpdate(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Started: OnStarted(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.Paused or Hook.Resumed: OnApplicationPaused(hook == Hook.Paused); break;
                case Hook.Focused or Hook.Unfocused: OnApplicationFocused(hook == Hook.Focused); break;
                case Hook.Quit: OnApplicationQuitting(); break;
            }
        }
        catch (Exception exception) when (Log.Survive(exception)) { }
    }
}
