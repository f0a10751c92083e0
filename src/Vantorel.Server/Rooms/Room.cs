using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Rooms;

/// <summary>Members who see each other's properties and objects. Every change goes to all of them in one order.</summary>
/// <param name="lobby">Where the room is listed; members may come from any lobby.</param>
/// <param name="listed">The properties that the lobby shows.</param>
/// <param name="publishUserId">Whether members see each other's user ids.</param>
/// <param name="number">Tells apart the rooms of one name, as a bet has as many as its players need.</param>
/// <param name="verdicts">In a bet room, the verdicts of its bet, which all of the bet's rooms share.</param>
internal sealed class Room(
    string name,
    byte maxPlayers,
    WireTable properties,
    string lobby = "",
    string gameVersion = "",
    string[]? listed = null,
    bool publishUserId = true,
    int number = 0,
    Verdicts? verdicts = null
)
{
    private const int MaxViewsPerMember = 16;

    private readonly List<Member> members = [];
    private WireTable properties = properties;
    private int lastActor;

    public bool IsBet { get; } = RoomRules.IsBetRoom(properties);
    public int Number => number;
    public Verdicts Verdicts { get; } = verdicts ?? new();
    public IReadOnlyList<Member> Members => members;
    public bool IsEmpty => members.Count == 0;
    public bool IsFull => maxPlayers > 0 && members.Count >= maxPlayers;
    public string Name => name;
    public string Lobby => lobby;
    public string GameVersion => gameVersion;
    public int PlayerCount => members.Count;
    public RoomInfo Info => new(name, maxPlayers, members.Count, Listed());

    public Member? MemberOf(string userId) => members.Find(member => member.Peer.UserId == userId);

    public void Admit(Peer peer, string nickName, WireTable table)
    {
        var joiner = new Member(peer, this, new MemberState(++lastActor, peer.UserId, nickName, table));
        // One who comes back claims no more than it could have pushed.
        if (IsBet)
        {
            RoomRules.BeginBattle(joiner, table);
            joiner.State = joiner.State with { Properties = RoomRules.OwnResult(joiner, table) };
        }
        Tell(new RoomEvent.PlayerEntered(Published(joiner.State)));
        members.Add(joiner);
        peer.Member = joiner;

        MemberState[] states = [.. members.Select(member => member == joiner ? member.State : Published(member.State))];
        peer.Send(new RoomEvent.JoinedRoom(name, maxPlayers, properties, states, Created: lastActor == 1));
        foreach (var member in members)
        foreach (var view in member.Views.Values)
            peer.Send(new RoomEvent.Spawned(member.Actor, view));
    }

    public void Remove(Member leaver)
    {
        members.Remove(leaver);
        leaver.Peer.Member = null;
        Tell(new RoomEvent.PlayerLeft(leaver.Actor));
    }

    public void Rename(Member member, string nickName)
    {
        nickName = NickNames.Clean(RoomRules.Short(nickName));
        member.State = member.State with { NickName = nickName };
        Tell(new RoomEvent.PlayerRenamed(member.Actor, nickName), except: member);
    }

    public void PushPlayer(Member writer, int actor, WireTable changes)
    {
        // The owner may have left while the push was on its way.
        var owner = members.Find(member => member.Actor == actor);
        if (owner is null)
            return;

        changes = RoomRules.OwnedBy(owner.State.UserId, changes);
        if (IsBet && owner == writer)
        {
            RoomRules.BeginBattle(owner, changes);
            changes = RoomRules.OwnResult(owner, changes);
        }
        else if (IsBet)
            changes = RoomRules.Verdict(writer, owner, changes);
        owner.State = owner.State with { Properties = RoomRules.Small(owner.State.Properties.With(changes)) };
        Tell(new RoomEvent.PlayerChanged(actor, changes), first: writer);
    }

    public void PushRoom(WireTable changes)
    {
        RoomRules.Require(!IsBet, "A bet room's properties are the server's.");
        properties = RoomRules.Small(properties.With(changes));
        Tell(new RoomEvent.RoomChanged(changes));
    }

    public void Spawn(Member owner, ViewState view)
    {
        RoomRules.Require(!IsBet, "Nothing is spawned in a bet room.");
        RoomRules.Require(owner.Views.Count < MaxViewsPerMember, "That member has too many objects.");
        RoomRules.Require(float.IsFinite(view.X + view.Y + view.Rotation), "That is no place for an object.");
        RoomRules.Require(owner.Views.TryAdd(view.Number, view), "That object exists already.");
        Tell(new RoomEvent.Spawned(owner.Actor, view), except: owner);
    }

    public void Stream(Member owner, int number, WireValue[] values)
    {
        if (!owner.Views.TryGetValue(number, out var view))
            return;

        owner.Views[number] = view with { Values = values };
        Tell(new RoomEvent.ViewStreamed(owner.Actor, number, values), except: owner);
    }

    public void Despawn(Member owner, int number)
    {
        if (owner.Views.Remove(number))
            Tell(new RoomEvent.Despawned(owner.Actor, number), except: owner);
    }

    /// <summary>A member as the others see it.</summary>
    private MemberState Published(MemberState state) => publishUserId ? state : state with { UserId = "" };

    private WireTable? Listed()
    {
        if (listed is null)
            return null;

        var shown = new WireTable();
        foreach (var key in listed)
        {
            if (properties.TryGetValue(key, out var value))
                shown[key] = value;
        }

        return shown;
    }

    /// <summary>
    /// Each member hears every change in the same order. A writer is told first: its game moves on when its own push
    /// comes back, and should not wait behind the whole room.
    /// </summary>
    private void Tell(RoomEvent news, Member? except = null, Member? first = null)
    {
        var message = Peer.Wrap(news);
        first?.Peer.Send(message);
        foreach (var member in members)
        {
            if (member != except && member != first)
                member.Peer.Send(message);
        }
    }
}
