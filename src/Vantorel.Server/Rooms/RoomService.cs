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
    private readonly Dictionary<(string Name, bool IsBet), Room> rooms = [];

    public void Handle(Peer peer, RoomRequest? request)
    {
        lock (gate)
        {
            try
            {
                Dispatch(peer, request);
            }
            catch (RuleBroken rule) when (request is RoomRequest.JoinRoom)
            {
                peer.Send(new RoomEvent.JoinFailed(JoinError.Refused, rule.Message));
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
                RoomInfo[] listed = [.. rooms.Values.Take(MaxListedRooms).Select(room => room.Info)];
                peer.Send(new RoomEvent.JoinedLobby(lobby.Name, listed));
                break;
            case RoomRequest.LeaveLobby:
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
        var key = (RoomRules.Short(join.Name), RoomRules.IsBetRoom(RoomRules.Small(join.RoomProperties)));

        // Games tell members apart by account, so one that comes back replaces what is left of its lost connection.
        if (rooms.GetValueOrDefault(key)?.MemberOf(peer.UserId) is { } earlier)
        {
            Remove(earlier);
            earlier.Peer.Drop();
        }

        // A bet room's seats are the server's, or three who asked for one seat each would keep everyone out.
        if (!rooms.TryGetValue(key, out var room))
            rooms[key] = room = key.Item2
                ? new Room(join.Name, (byte)game.Settings.Rooms.BetRoomSeats, RoomRules.BetRoomProperties())
                : new Room(join.Name, join.MaxPlayers, join.RoomProperties);

        if (room.IsFull)
            peer.Send(new RoomEvent.JoinFailed(JoinError.RoomFull, "The room is full."));
        else
            room.Admit(peer, nickName, table);
    }

    private void Remove(Member member)
    {
        var room = member.Room;
        room.Remove(member);
        if (room.IsEmpty)
            rooms.Remove((room.Info.Name, room.IsBet));
    }
}
