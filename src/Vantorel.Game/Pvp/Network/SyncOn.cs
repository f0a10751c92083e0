namespace Vantorel.Pvp.Network;

/// <summary>When the local player's changed values are pushed to the room.</summary>
public enum SyncOn
{
    /// <summary>Every <see cref="QelPhoton{T, P}.syncCustomDeltaTime"/> seconds, first one second after the start.</summary>
    CustomDeltaTime,
    EveryFrame,

    /// <summary>Every frame, once all its work is done, so a frame's writes leave together.</summary>
    AfterFrame,
    PhysicsStep,
}
