using System.Text.Json.Serialization;

namespace Vantorel.Protocol.Rooms;

/// <summary>What a client asks of the room service.</summary>
[JsonDerivedType(typeof(Heartbeat), "heartbeat")]
[JsonDerivedType(typeof(Mark), "mark")]
[JsonDerivedType(typeof(JoinLobby), "joinLobby")]
[JsonDerivedType(typeof(LeaveLobby), "leaveLobby")]
[JsonDerivedType(typeof(JoinRoom), "joinRoom")]
[JsonDerivedType(typeof(LeaveRoom), "leaveRoom")]
[JsonDerivedType(typeof(Rename), "rename")]
[JsonDerivedType(typeof(PushPlayer), "pushPlayer")]
[JsonDerivedType(typeof(PushRoom), "pushRoom")]
[JsonDerivedType(typeof(Spawn), "spawn")]
[JsonDerivedType(typeof(StreamView), "streamView")]
[JsonDerivedType(typeof(Despawn), "despawn")]
public abstract record RoomRequest
{
    /// <summary>Shows that the client's frame loop still runs.</summary>
    public sealed record Heartbeat : RoomRequest;

    /// <summary>Is answered after everything that the earlier requests caused.</summary>
    public sealed record Mark : RoomRequest;

    /// <summary>Lists the rooms of that lobby that games of the same version made.</summary>
    public sealed record JoinLobby(string Name, string GameVersion = "") : RoomRequest;

    public sealed record LeaveLobby : RoomRequest;

    /// <summary>
    /// Joins the room, or creates it with this limit (0 for none) and these properties, listed in that lobby with the
    /// properties named. Games of different versions never share a room.
    /// </summary>
    /// <param name="PublishUserId">Whether the members of a room that this creates see each other's user ids.</param>
    public sealed record JoinRoom(
        string Name,
        byte MaxPlayers,
        WireTable RoomProperties,
        string NickName,
        WireTable Properties,
        string Lobby = "",
        string[]? ListedInLobby = null,
        bool PublishUserId = true,
        string GameVersion = ""
    ) : RoomRequest;

    public sealed record LeaveRoom : RoomRequest;

    public sealed record Rename(string NickName) : RoomRequest;

    /// <summary>Merges properties into a member's table; the sender's own when no actor is named.</summary>
    public sealed record PushPlayer(int? Actor, WireTable Properties) : RoomRequest;

    public sealed record PushRoom(WireTable Properties) : RoomRequest;

    public sealed record Spawn(ViewState View) : RoomRequest;

    public sealed record StreamView(int Number, WireValue[] Values) : RoomRequest;

    public sealed record Despawn(int Number) : RoomRequest;
}
