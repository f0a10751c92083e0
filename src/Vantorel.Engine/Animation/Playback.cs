namespace Vantorel.Engine.Animation;

/// <summary>One playing of a clip on a track of a rig. A clip that does not loop holds its last pose.</summary>
public sealed class Playback
{
    internal Playback(int track, string name, RigClip clip, bool loop) =>
        (Track, Name, Clip, Loop) = (track, name, clip, loop);

    public int Track { get; }

    public string Name { get; }

    public bool Loop { get; }

    public float Length => Clip.length;

    /// <summary>Seconds of the clip played so far, counting every round.</summary>
    public float Elapsed { get; set; }

    /// <summary>Seconds over which it takes over from the pose before it.</summary>
    public float Mix { get; set; } = Rig.DefaultMix;

    /// <summary>It has reached its end at least once.</summary>
    public bool IsComplete { get; private set; }

    internal RigClip Clip { get; }

    /// <summary>What it is taking over from.</summary>
    internal Playback? Previous { get; set; }

    internal Playback? Next { get; set; }

    /// <summary>For a queued clip, how far into the one before it begins; 0 for that one's end.</summary>
    internal float Delay { get; init; }

    internal bool Repeats => Loop && Length > 0;

    private float Share => Repeats ? Elapsed / Length % 1 : Numbers.InverseLerp(0, Length, Elapsed);

    internal PartPose PoseOf(RigPart part)
    {
        var pose = Clip.PoseOf(part, Share);
        return Previous is not null && Elapsed < Mix ? PartPose.Lerp(Previous.PoseOf(part), pose, Elapsed / Mix) : pose;
    }

    /// <summary>Moves on, and tells whether that took it over the clip's end.</summary>
    internal bool Advance(float seconds)
    {
        var before = Elapsed;
        Elapsed += seconds;
        if (Elapsed >= Mix)
            Previous = null;

        var ended = Repeats ? Passed(1, before) : !IsComplete && Elapsed + Time.Tolerance >= Length;
        IsComplete |= ended;
        return ended;
    }

    /// <summary>Whether a share of the clip was reached since an earlier value of <see cref="Elapsed"/>.</summary>
    internal bool Passed(float share, float since)
    {
        return Elapsed > since && TimesReached(Elapsed) > (since > 0 ? TimesReached(since) : 0);

        double TimesReached(float time)
        {
            var beyond = time + Time.Tolerance - share * Length;
            return beyond < 0 ? 0 : 1 + (Repeats ? Math.Floor(beyond / Length) : 0);
        }
    }
}
