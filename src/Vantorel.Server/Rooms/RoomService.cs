using Vantorel.Protocol.Rooms;
using Vantorel.Server.Http;

namespace Vantorel.Server.Rooms;

/// <summary>All rooms. Requests are handled one at a time, and only queue their events, so the lock is brief.</summary>
internal sealed class RoomService(GameServices game)
{
    /// <summary>There is one, whatever a game asks for: the region is part of the text that players are paired by.</summary>
    public const string Region = "world";

    private const int MaxListedRooms = 100;

    private readonly Lock gate = new();
    private readonly RoomSettings settings = game.Settings.Rooms;

    /// <summary>Rooms made by the games, by name.</summary>
    private readonly Dictionary<(string Name, string GameVersion), Room> rooms = [];

    /// <summary>
    /// The rooms of each bet. Bet rooms have names of their own, or a cheat could open one first without its rules, and
    /// a full one opens another, so that no crowd keeps a player out of a bet while the server has seats.
    /// </summary>
    private readonly Dictionary<(string Name, string GameVersion), BetRooms> bets = [];

    /// <summary>The bet room that each account was seated in last, where it is paired.</summary>
    private readonly Dictionary<string, Room> betRoomOf = [];

    /// <summary>Who waits in which lobby, out of any room.</summary>
    private readonly Dictionary<Peer, RoomRequest.JoinLobby> waiting = [];

    private readonly Dictionary<string, List<Peer>> connections = [];
    private readonly Dictionary<string, int> seatsOf = [];
    private readonly JoinAllowances joinsOf = new(game.Settings.Rooms.JoinsPerMinute, game.Clock);
    private readonly JoinAllowances addressJoinsOf = new(game.Settings.Rooms.AddressJoinsPerMinute, game.Clock);
    private int seats;
    private int lastNumber;

    private IEnumerable<Room> AllRooms => rooms.Values.Concat(bets.Values.SelectMany(bet => bet.Rooms));

    /// <summary>
    /// Counts a new connection of the account. One past its bound ends the oldest, since a game that comes back may
    /// find its lost connection still open.
    /// </summary>
    public void Connect(Peer peer)
    {
        Peer? oldest = null;
        lock (gate)
        {
            var open = connections.TryGetValue(peer.UserId, out var known) ? known : connections[peer.UserId] = [];
            open.Add(peer);
            if (open.Count > settings.ConnectionsPerAccount)
            {
                oldest = open[0];
                open.RemoveAt(0);
            }
        }

        oldest?.Drop();
    }

    /// <summary>The room that pairs the account: the bet room where it has its seat, or none.</summary>
    public int? BetRoomOf(string userId)
    {
        lock (gate)
            return betRoomOf.TryGetValue(userId, out var room) ? room.Number : null;
    }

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
                var key = (join.Name, join.GameVersion);
                var creating = !rooms.ContainsKey(key) && !bets.ContainsKey(key);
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
            if (connections.TryGetValue(peer.UserId, out var open) && open.Remove(peer) && open.Count == 0)
                connections.Remove(peer.UserId);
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
                var inLobby = AllRooms.Where(room => (room.Lobby, room.GameVersion) == (lobby.Name, lobby.GameVersion));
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

        RoomRules.Require(MayJoin(peer), "Too many joins: wait a little.");
        var nickName = NickNames.Clean(RoomRules.Short(join.NickName));
        var table = RoomRules.Small(RoomRules.OwnedBy(peer.UserId, join.Properties));
        var key = (RoomRules.Short(join.Name), RoomRules.Short(join.GameVersion));
        var isBet = RoomRules.IsBetRoom(RoomRules.Small(join.RoomProperties));
        var bet = isBet ? bets.GetValueOrDefault(key) : null;

        // Games tell members apart by account, so one that comes back replaces what is left of its lost connection.
        var earlier = isBet
            ? bet?.Rooms.Select(room => room.MemberOf(peer.UserId)).FirstOrDefault(found => found is not null)
            : rooms.GetValueOrDefault(key)?.MemberOf(peer.UserId);
        if (earlier is not null)
        {
            Remove(earlier);
            earlier.Peer.Drop();
        }

        if (seats >= settings.MaxSeats)
        {
            peer.Send(new RoomEvent.JoinFailed(JoinError.RoomFull, "The server is full."));
            return;
        }

        RoomRules.Require(
            seatsOf.GetValueOrDefault(peer.Address) < settings.SeatsPerAddress,
            "Too many players from one address."
        );
        var room = isBet ? BetRoomFor(key, join, earlier?.Room) : PlainRoomFor(key, join);
        if (room.IsFull)
        {
            peer.Send(new RoomEvent.JoinFailed(JoinError.RoomFull, "The room is full."));
            return;
        }

        waiting.Remove(peer);
        room.Admit(peer, nickName, table);
        seats++;
        seatsOf[peer.Address] = seatsOf.GetValueOrDefault(peer.Address) + 1;
        if (room.IsBet)
            betRoomOf[peer.UserId] = room;
    }

    /// <summary>Takes a join from the allowances of the account and of its address.</summary>
    private bool MayJoin(Peer peer) =>
        // The account's first, so that one that is out of joins costs its address nothing more.
        joinsOf.TryTake(peer.UserId) && addressJoinsOf.TryTake(peer.Address);

    /// <summary>A room made by the games is theirs to shape, and holds as many as its maker asked for.</summary>
    private Room PlainRoomFor((string Name, string GameVersion) key, RoomRequest.JoinRoom join)
    {
        if (rooms.TryGetValue(key, out var room))
            return room;

        RoomRules.Short(join.Lobby);
        var listed = RoomRules.Listed(join.ListedInLobby);
        return rooms[key] = new Room(
            join.Name,
            join.MaxPlayers,
            join.RoomProperties,
            join.Lobby,
            join.GameVersion,
            listed,
            join.PublishUserId,
            ++lastNumber
        );
    }

    /// <summary>
    /// The bet room to seat a player in: the one that it was in if that has a seat, else the first with one, else a new
    /// one. A bet room's seats, properties, lobby and what its members see of each other are the server's, whatever
    /// the game that opens it asks for.
    /// </summary>
    private Room BetRoomFor((string Name, string GameVersion) key, RoomRequest.JoinRoom join, Room? before)
    {
        if (!bets.TryGetValue(key, out var bet))
            bets[key] = bet = new BetRooms();

        if (before is { IsFull: false } && bet.Rooms.Contains(before))
            return before;
        if (bet.Rooms.Find(room => !room.IsFull) is { } open)
            return open;

        var made = new Room(
            join.Name,
            (byte)settings.BetRoomSeats,
            RoomRules.BetRoomProperties(),
            lobby: "",
            join.GameVersion,
            RoomRules.BetRoomListed,
            number: ++lastNumber,
            verdicts: bet.Verdicts
        );
        bet.Rooms.Add(made);
        return made;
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

        foreach (var room in AllRooms.Where(room => room.GameVersion == gameVersion))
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
        var (room, peer) = (member.Room, member.Peer);
        room.Remove(member);
        seats--;
        if (seatsOf[peer.Address] > 1)
            seatsOf[peer.Address]--;
        else
            seatsOf.Remove(peer.Address);
        if (betRoomOf.GetValueOrDefault(peer.UserId) == room)
            betRoomOf.Remove(peer.UserId);

        var key = (room.Name, room.GameVersion);
        if (!room.IsBet)
        {
            if (room.IsEmpty)
                rooms.Remove(key);
            return;
        }

        var bet = bets[key];
        if (room.IsEmpty)
            bet.Rooms.Remove(room);
        if (bet.Rooms.Count == 0)
            bets.Remove(key);
        else
            bet.Verdicts.KeepThoseOf(userId => betRoomOf.TryGetValue(userId, out var seat) && bet.Rooms.Contains(seat));
    }
}
