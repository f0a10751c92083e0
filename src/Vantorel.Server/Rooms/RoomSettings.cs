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
}
