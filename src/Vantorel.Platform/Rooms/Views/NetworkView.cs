namespace Vantorel.Platform.Rooms.Views;

/// <summary>Makes an object shared: its owner's copy streams values to the copies of the room's other members.</summary>
public sealed class NetworkView : Component
{
    /// <summary>The components, each an <see cref="IStreamed"/>, whose values travel, in this order.</summary>
    public List<Component> observed = [];

    /// <summary>Also true for an object that was not spawned through a room.</summary>
    public bool IsMine { get; internal set; } = true;

    public int OwnerActorNumber { get; internal set; } = RoomPlayer.NoActor;

    /// <summary>A number that the owner gave when spawning it. Every member sees every group.</summary>
    public byte Group { get; internal set; }

    /// <summary>The values that the owner gave when spawning it.</summary>
    public IReadOnlyList<object> Data { get; internal set; } = [];

    internal void Exchange(ViewStream stream)
    {
        foreach (var component in observed)
            (component as IStreamed)?.Exchange(stream);
    }
}
