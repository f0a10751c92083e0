using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Objects;

/// <summary>The virtual methods of <see cref="Component"/>. The per-frame ones come first and are named as the methods are.</summary>
internal enum Hook
{
    Update,
    FixedUpdate,
    LateUpdate,
    Create,
    Enabled,
    Started,
    Disabled,
    Destroyed,
    Paused,
    Resumed,
    Focused,
    Unfocused,
    Quit,
}

/// <summary>The per-frame hooks that a class of component overrides, a bit for each, by its <see cref="Hook"/>.</summary>
[Flags]
internal enum FrameHooks : byte
{
    None = 0,
    Update = 1 << Hook.Update,
    FixedUpdate = 1 << Hook.FixedUpdate,
    LateUpdate = 1 << Hook.LateUpdate,
}

/// <summary>A component's place in the list of each per-frame hook.</summary>
[InlineArray(Count)]
internal struct HookPlaces
{
    public const int Count = 3;

    private HookPlace first;
}

/// <summary>Where a component stands in a hook list, valid while the list keeps the same layout.</summary>
internal readonly record struct HookPlace(int Index, int Layout);

[Flags]
internal enum ComponentState : byte
{
    SwitchedOn = 1,
    Created = 2,
    Running = 4,
    Started = 8,
    Dying = 16,
    Destroyed = 32,
}
