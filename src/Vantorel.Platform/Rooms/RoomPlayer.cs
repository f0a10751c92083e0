using Vantorel.Protocol.Rooms;

namespace Vantorel.Platform.Rooms;

/// <summary>A player as the room service knows them. One that the game makes itself, such as a bot, is in no room.</summary>
public class RoomPlayer(string nickName, int actorNumber, bool isLocal, PropertyTable? properties = null)
{
    /// <summary>The actor number of the local player outside a room.</summary>
    public const int NoActor = -1;

    /// <summary>Given in the order of joining, and never twice in a room.</summary>
    public int ActorNumber { get; internal set; } = actorNumber;

    public bool IsLocal { get; } = isLocal;

    /// <summary>The account that the player's key proved; empty until the service has said so.</summary>
    public string UserId { get; internal set; } = "";

    /// <summary>The others see the local player's nickname; any other is changed only here.</summary>
    public string NickName
    {
        get;
        set
        {
            field = value;
            if (IsLocal)
                Client?.SendToRoom(new RoomRequest.Rename(value));
        }
    } = nickName;

    /// <summary>Everything pushed for this player so far, merged by key.</summary>
    public PropertyTable CustomProperties { get; } = properties ?? [];

    /// <summary>Set for the local player, and for the others while they share its room.</summary>
    internal RoomClient? Client { get; set; }

    /// <summary>
    /// Pushes a copy of the table. In a room it takes effect when the service echoes it, as it does to every member;
    /// anywhere else it is merged at once and raises nothing.
    /// </summary>
    public void SetCustomProperties(PropertyTable table)
    {
        var changes = table.ToWire();
        Client?.SendToRoom(new RoomRequest.PushPlayer(IsLocal ? null : ActorNumber, changes));
        if (Client is not { State: RoomClientState.InRoom })
            CustomProperties.Merge(changes);
    }

    public override string ToString() => $"#{ActorNumber} {NickName}";
}
