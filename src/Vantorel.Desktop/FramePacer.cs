namespace Vantorel.Desktop;

/// <summary>Turns time on the wall clock into whole frames of the game.</summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the game slows down instead, so that the player misses nothing.</summary>
    public const int MaxCatchUp = 5;

    /// <summary>
    /// A frame may run this much early or late. Without it, jitter on a 60 Hz display would make it none in one
    /// refresh and two in the next.
    /// </summary>
    private const double Leeway = 0.25;

    private double owed;

    /// <summary>How many frames to run, now that so much more time has passed.</summary>
    public int FramesAfter(TimeSpan elapsed)
    {
        owed = Math.Min(owed + elapsed.TotalSeconds / Time.FrameSeconds, MaxCatchUp + Leeway);
        var frames = owed < 1 - Leeway ? 0 : Math.Max(1, (int)(owed - Leeway));
        owed -= frames;
        return frames;
    }
}
