using System.Text.Json.Serialization;

namespace Vantorel.Protocol.Rooms;

/// <summary>What the room service tells a client. Every member of a room hears of its changes in the same order.</summary>
[JsonDerivedType(typeof(Welcome), "welcome")]
[JsonDerivedType(typeof(Marked), "marked")]
[JsonDerivedType(typeof(Refused), "refused")]
[JsonDerivedType(typeof(JoinedLobby), "joinedLobby")]
[JsonDerivedType(typeof(LeftLobby), "leftLobby")]
[JsonDerivedType(typeof(JoinedRoom), "joinedRoom")]
[JsonDerivedType(typeof(JoinFailed), "joinFailed")]
[JsonDerivedType(typeof(LeftRoom), "leftRoom")]
[JsonDerivedType(typeof(PlayerEntered), "playerEntered")]
[JsonDerivedType(typeof(PlayerLeft), "playerLeft")]
[JsonDerivedType(typeof(PlayerRenamed), "playerRenamed")]
[JsonDerivedType(typeof(PlayerChanged), "playerChanged")]
[JsonDerivedType(typeof(RoomChanged), "roomChanged")]
[JsonDerivedType(typeof(Spawned), "spawned")]
[JsonDerivedType(typeof(ViewStreamed), "viewStreamed")]
[JsonDerivedType(typeof(Despawned), "despawned")]
public abstract record RoomEvent
{
    public sealed record Welcome(string UserId, string Region) : RoomEvent;

    public sealed record Marked : RoomEvent;

    /// <summary>A request broke a rule and changed nothing.</summary>
    public sealed record Refused(string Reason) : RoomEvent;

    /// <param name="Statistics">Every lobby that has rooms or players waiting, this one among them.</param>
    public sealed record JoinedLobby(string Name, RoomInfo[] Rooms, LobbyInfo[]? Statistics = null) : RoomEvent;

    public sealed record LeftLobby : RoomEvent;

    /// <summary>The room as it stands, with the joiner as the last of its members.</summary>
    public sealed record JoinedRoom(
        string Name,
        byte MaxPlayers,
        WireTable Properties,
        MemberState[] Members,
        bool Created
    ) : RoomEvent;

    /// <param name="Creating">The room did not exist, so it was its making that failed.</param>
    public sealed record JoinFailed(JoinError Error, string Reason, bool Creating = false) : RoomEvent;

    public sealed record LeftRoom : RoomEvent;

    public sealed record PlayerEntered(MemberState Member) : RoomEvent;

    public sealed record PlayerLeft(int Actor) : RoomEvent;

    public sealed record PlayerRenamed(int Actor, string NickName) : RoomEvent;

    public sealed record PlayerChanged(int Actor, WireTable Properties) : RoomEvent;

    public sealed record RoomChanged(WireTable Properties) : RoomEvent;

    public sealed record Spawned(int Actor, ViewState View) : RoomEvent;

    public sealed record ViewStreamed(int Actor, int Number, WireValue[] Values) : RoomEvent;

    public sealed record Despawned(int Actor, int Number) : RoomEvent;
}
