/*
 * Keeps each seat a test opens in one list, so a later join can run frames for them all and
 * disposal can reach every client.
 */
using Vantorel.Platform.Rooms;

namespace Vantorel.Server.Tests.Rooms;

/// <summary>Seats real room clients at a real server.</summary>
public abstract class RoomTest : ServerTest
{
    protected static readonly RoomOptions Bet = new(Properties: new() { ["RoomType"] = 1 });
    protected static readonly RoomOptions Plain = new();

    private readonly List<Seat> seats = [];

    public override Task DisposeAsync()
    {
        // Clients go first, while the base class has yet to tear down.
        seats.ForEach(seat => seat.Client.Dispose());
        return base.DisposeAsync();
    }

    protected Seat NewSeat(string? key = null)
    {
        seats.Add(new Seat(key ?? AccountKey.Create()));
        return seats[^1];
    }

    protected Seat Connected(string? key = null)
    {
        var seat = NewSeat(key);
        seat.Client.Connect(Task.FromResult(Server.Address), seat.Key);
        // Uses up the first frame, so later frames don't report "master" from connecting.
        Assert.Equal(["master"], seat.Frame());
        return seat;
    }

    /// <summary>Brings one more into the room, and lets everyone catch up.</summary>
    protected Seat Seated(RoomOptions options)
    {
        var seat = Connected();
        seat.Client.JoinOrCreateRoom("room", options);
        seat.Frame();
        CatchUp();
        return seat;
    }

    /// <summary>
    /// Two rounds: seats A and B run A, B, A, B, giving A a frame after B's first.
    /// </summary>
    protected void CatchUp() => seats.Concat(seats).ToList().ForEach(seat => seat.Frame());
}
