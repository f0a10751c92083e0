namespace Vantorel.Platform.Rooms.Views;

/// <summary>A component with values that a <see cref="NetworkView"/> carries from its owner to the other members.</summary>
public interface IStreamed
{
    /// <summary>Passes each value to <see cref="ViewStream.Sync"/>, always in the same order.</summary>
    void Exchange(ViewStream stream);
}
