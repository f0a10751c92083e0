using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Rooms;

/// <summary>All rooms. Requests are handled one at a time, and only queue their events, so the lock is brief.</summary>
internal sealed class RoomService(GameServices game)
{
    /// <summary>There is one, whatever a game asks for: the region is part of the text that players are paired by.</summary>
    public const string Region = "world";

    private const int MaxListedRooms = 100;

    private readonly Lock gate = new();

    // Bet rooms have names of their own, or a cheat could open one first without its rules.
    private readonly Dictionary<(string Name, bool IsBet, string GameVersion), Room> rooms = [];

    /// <summary>Who waits in which lobby, out of any room.</summary>
    private readonly Dictionary<Peer, RoomRequest.JoinLobby> waiting = [];

    public void Handle(Peer peer, RoomRequest? request)
    {
        lock (gate)
        {
            try
            {
                Dispatch(peer, request);
            }
            catch (RuleBroken rule) when (request is RoomRequest.JoinRoom join)
            {
                var creating = !rooms.Keys.Any(key => key.Name == join.Name && key.GameVersion == join.GameVersion);
                peer.Send(new RoomEvent.JoinFailed(JoinError.Refused, rule.Message, creating));
            }
            catch (RuleBroken rule)
            {
                peer.Send(new RoomEvent.Refused(rule.Message));
            }
        }
    }

    public void Forget(Peer peer)
    {
        lock (gate)
        {
            waiting.Remove(peer);
            if (peer.Member is { } member)
                Remove(member);
        }
    }

    private void Dispatch(Peer peer, RoomRequest? request)
    {
        switch (request)
        {
            case RoomRequest.Mark:
                peer.Send(new RoomEvent.Marked());
                break;
            case RoomRequest.JoinLobby lobby:
                RoomRules.Short(lobby.Name);
                RoomRules.Short(lobby.GameVersion);
                if (peer.Member is null)
                    waiting[peer] = lobby;
                var inLobby = rooms.Values.Where(room =>
                    (room.Lobby, room.GameVersion) == (lobby.Name, lobby.GameVersion)
                );
                RoomInfo[] listed = [.. inLobby.Take(MaxListedRooms).Select(room => room.Info)];
                peer.Send(new RoomEvent.JoinedLobby(lobby.Name, listed, Statistics(lobby.GameVersion)));
                break;
            case RoomRequest.LeaveLobby:
                waiting.Remove(peer);
                peer.Send(new RoomEvent.LeftLobby());
                break;
            case RoomRequest.JoinRoom join:
                Join(peer, join);
                break;
            case not null when peer.Member is { } member:
                DispatchInRoom(member, request);
                break;
        }
    }

    private void DispatchInRoom(Member member, RoomRequest request)
    {
        var room = member.Room;
        switch (request)
        {
            case RoomRequest.LeaveRoom:
                Remove(member);
                member.Peer.Send(new RoomEvent.LeftRoom());
                break;
            case RoomRequest.Rename rename:
                room.Rename(member, rename.NickName);
                break;
            case RoomRequest.PushPlayer push:
                room.PushPlayer(member, push.Actor ?? member.Actor, push.Properties);
                break;
            case RoomRequest.PushRoom push:
                room.PushRoom(push.Properties);
                break;
            case RoomRequest.Spawn spawn:
                room.Spawn(member, spawn.View);
                break;
            case RoomRequest.StreamView stream:
                room.Stream(member, stream.Number, stream.Values);
                break;
            case RoomRequest.Despawn despawn:
                room.Despawn(member, despawn.Number);
                break;
        }
    }

    private void Join(Peer peer, RoomRequest.JoinRoom join)
    {
        if (peer.Member is not null)
        {
            peer.Send(new RoomEvent.JoinFailed(JoinError.AlreadyInRoom, "Leave the current room first."));
            return;
        }

        var nickName = RoomRules.Short(join.NickName);
        var table = RoomRules.Small(RoomRules.OwnedBy(peer.UserId, join.Properties));
        var key = (
            RoomRules.Short(join.Name),
            RoomRules.IsBetRoom(RoomRules.Small(join.RoomProperties)),
            RoomRules.Short(join.GameVersion)
        );

        // Games tell members apart by account, so one that comes back replaces what is left of its lost connection.
        if (rooms.GetValueOrDefault(key)?.MemberOf(peer.UserId) is { } earlier)
        {
            Remove(earlier);
            earlier.Peer.Drop();
        }

        // A bet room's seats are the server's, or three who asked for one seat each would keep everyone out.
        if (!rooms.TryGetValue(key, out var room))
            rooms[key] = room = NewRoom(join, isBet: key.Item2);

        if (room.IsFull)
            peer.Send(new RoomEvent.JoinFailed(JoinError.RoomFull, "The room is full."));
        else
        {
            waiting.Remove(peer);
            room.Admit(peer, nickName, table);
        }
    }

    /// <summary>
    /// A bet room's seats, properties, lobby and what its members see of each other are the server's, whatever its
    /// first member asks for.
    /// </summary>
    private Room NewRoom(RoomRequest.JoinRoom join, bool isBet)
    {
        RoomRules.Short(join.Lobby);
        var listed = RoomRules.Listed(join.ListedInLobby);
        if (isBet)
            return new Room(
                join.Name,
                (byte)game.Settings.Rooms.BetRoomSeats,
                RoomRules.BetRoomProperties(),
                lobby: "",
                join.GameVersion,
                RoomRules.BetRoomListed
            );

        return new Room(
            join.Name,
            join.MaxPlayers,
            join.RoomProperties,
            join.Lobby,
            join.GameVersion,
            listed,
            join.PublishUserId
        );
    }

    /// <summary>Each lobby that games of this version wait in or have rooms in, with its rooms and players.</summary>
    private LobbyInfo[] Statistics(string gameVersion)
    {
        var counts = new Dictionary<string, (int Rooms, int Players)>();
        foreach (var lobby in waiting.Values.Where(lobby => lobby.GameVersion == gameVersion))
        {
            var (roomCount, players) = counts.GetValueOrDefault(lobby.Name);
            counts[lobby.Name] = (roomCount, players + 1);
        }

        foreach (var room in rooms.Values.Where(room => room.GameVersion == gameVersion))
        {
            var (roomCount, players) = counts.GetValueOrDefault(room.Lobby);
            counts[room.Lobby] = (roomCount + 1, players + room.PlayerCount);
        }

        return
        [
            .. counts
                .Take(MaxListedRooms)
                .Select(entry => new LobbyInfo(entry.Key, entry.Value.Rooms, entry.Value.Players)),
        ];
    }

    private void Remove(Member member)
    {
        var room = member.Room;
        room.Remove(member);
        if (room.IsEmpty)
            rooms.Remove((room.Name, room.IsBet, room.GameVersion));
    }
}
