namespace Vantorel.Engine.Animation;

/// <summary>One named animation of a rig.</summary>
public sealed class RigClip
{
    /// <summary>In seconds.</summary>
    public required float length;

    /// <summary>By the name of the part, or "all" for the whole rig. A name that the drawing lacks is skipped.</summary>
    public Dictionary<string, PartMotion> parts = [];

    /// <summary>Each event's name, and the share of the clip at which it fires.</summary>
    public Dictionary<string, float> events = [];

    internal static RigClip Empty { get; } = new() { length = 0 };

    internal PartPose PoseOf(RigPart part, float share)
    {
        if (parts.TryGetValue(part.Name, out var motion))
            return motion?.At(share, mirrored: false) ?? PartPose.Rest;
        return part.LeftTwin is { } twin && parts.TryGetValue(twin, out motion) && motion is { mirror: true }
            ? motion.At(share, mirrored: true)
            : PartPose.Rest;
    }
}
