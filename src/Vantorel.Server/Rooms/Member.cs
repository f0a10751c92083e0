using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Rooms;

/// <summary>A peer's stay in one room.</summary>
internal sealed class Member(Peer peer, Room room, MemberState state)
{
    public Peer Peer => peer;
    public Room Room => room;
    public int Actor => State.Actor;

    /// <summary>Replaced, never changed, because events that are still queued refer to it.</summary>
    public MemberState State { get; set; } = state;

    public Dictionary<int, ViewState> Views { get; } = [];
}
