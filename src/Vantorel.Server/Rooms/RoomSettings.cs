namespace Vantorel.Server.Rooms;

/// <summary>What an operator can set about the room service.</summary>
internal sealed class RoomSettings
{
    /// <summary>How long a game may be silent before it is dropped. A frozen judge stalls a match for this long.</summary>
    public double SilenceSeconds { get; set; }

    /// <summary>How many may wait in one bet room. Every change goes to every member, so the work grows as its square.</summary>
    public int BetRoomSeats { get; set; }

    /// <summary>How many requests a game may send each second, on average over two seconds.</summary>
    public int RequestsPerSecond { get; set; }

    /// <summary>How many bytes of properties and streams a game may send each second, on average over two seconds.</summary>
    public int BytesPerSecond { get; set; }

    /// <summary>How many seats in all rooms the server gives at once: the only thing that makes it full.</summary>
    public int MaxSeats { get; set; }

    /// <summary>How many seats the games of one address (an IPv6 one's /64) may hold at once.</summary>
    public int SeatsPerAddress { get; set; }

    /// <summary>How many connections to the room service one account may hold; a new one past them ends the oldest.</summary>
    public int ConnectionsPerAccount { get; set; }

    /// <summary>How many rooms one account may join a minute, with as many at once.</summary>
    public int JoinsPerMinute { get; set; }

    /// <summary>How many rooms the games of one address may join a minute, with as many at once.</summary>
    public int AddressJoinsPerMinute { get; set; }
}
