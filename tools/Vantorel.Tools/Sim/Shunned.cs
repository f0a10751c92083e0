namespace Vantorel.Tools.Sim;

/// <summary>
/// A lesser ship's pickup and the way it falls over the next moments, which the ship keeps clear of. Where it falls
/// too near a wall for the ship to let it pass on that side, the whole side is kept clear of, more the further in:
/// a ship caught between it and the wall would be pushed into the corner, where it falls on it.
/// </summary>
public readonly record struct Shunned(Vector2 From, Vector2 To, int ClosedSide)
{
    /// <summary>A lesser ship's pickup is kept further off than a shot: the ship's magnet pulls in what comes nearer.</summary>
    private const float ShunReach = 1.7f;

    /// <summary>
    /// How far ahead, in seconds, the way of a falling lesser ship's pickup is kept clear of: long enough to get out of
    /// its way across the field while it is still high above.
    /// </summary>
    private const float PickupForesight = 1.5f;

    /// <summary>The room the ship needs beside a pickup to let it fall past on the side of a wall.</summary>
    private const float WallRoom = 0.4f;

    public static Shunned Of(Vector2 at, Vector2 fall, float sideReach)
    {
        var closed =
            at.X - ShunReach + sideReach < WallRoom ? -1
            : sideReach - (at.X + ShunReach) < WallRoom ? 1
            : 0;
        return new(at, at + fall * PickupForesight, closed);
    }

    /// <summary>How near a place lies to the pickup's way, in the same measure as the harm of a shot.</summary>
    public float Cost(Vector2 place)
    {
        var (top, bottom) = (MathF.Max(From.Y, To.Y) + ShunReach, MathF.Min(From.Y, To.Y) - ShunReach);
        var inward = (place.X - From.X) * ClosedSide;
        if (ClosedSide != 0 && inward > 0 && place.Y < top && place.Y > bottom)
            return ShunReach * (ShunReach + inward);

        var near = ThreatModel.SegmentDistanceSquared(place, From, To);
        return near < ShunReach * ShunReach ? ShunReach * ShunReach - near : 0;
    }
}
