using Vantorel.Protocol.Rooms;

namespace Vantorel.Platform.Rooms;

/// <summary>The room that the local player is in.</summary>
public sealed class Room
{
    private readonly RoomClient client;
    private readonly List<RoomPlayer> players = [];

    internal Room(RoomClient client, RoomEvent.JoinedRoom joined)
    {
        this.client = client;
        Name = joined.Name;
        MaxPlayers = joined.MaxPlayers;
        CustomProperties = PropertyTable.From(joined.Properties);
    }

    public string Name { get; }

    /// <summary>0 for no limit.</summary>
    public byte MaxPlayers { get; }

    public PropertyTable CustomProperties { get; }

    /// <summary>All members, the local player among them, by rising actor number.</summary>
    public IReadOnlyList<RoomPlayer> Players => players;

    public int PlayerCount => players.Count;

    /// <summary>The member who has been here longest.</summary>
    public RoomPlayer MasterClient => players[0];

    public RoomPlayer? Find(int actorNumber) => players.Find(player => player.ActorNumber == actorNumber);

    /// <summary>Pushes a copy of the table, which takes effect when the service echoes it.</summary>
    public void SetCustomProperties(PropertyTable table)
    {
        if (client.CurrentRoom == this)
            client.SendToRoom(new RoomRequest.PushRoom(table.ToWire()));
    }

    internal void Add(RoomPlayer player) => players.Add(player);

    internal void Remove(RoomPlayer player) => players.Remove(player);
}
