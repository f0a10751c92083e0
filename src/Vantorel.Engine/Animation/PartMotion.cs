namespace Vantorel.Engine.Animation;

/// <summary>What one part does during a clip, about its pivot.</summary>
public sealed class PartMotion
{
    /// <summary>Design pixels to the right.</summary>
    public Keyframes? x;

    /// <summary>Design pixels up.</summary>
    public Keyframes? y;

    /// <summary>Degrees, counter-clockwise.</summary>
    public Keyframes? rotation;
    public Keyframes? scale;
    public Keyframes? scaleX;
    public Keyframes? scaleY;
    public Keyframes? alpha;
    public Keyframes? flash;

    /// <summary>Whether the motion of a "left…" part also moves its "right…" twin, if that has none of its own.</summary>
    public bool mirror = true;

    internal PartPose At(float share, bool mirrored)
    {
        var side = mirrored ? -1 : 1;
        return new(
            new Vector2(side * (x?.At(share) ?? 0), y?.At(share) ?? 0) / Screen.PixelsPerUnit,
            side * (rotation?.At(share) ?? 0),
            new Vector2(scaleX?.At(share) ?? 1, scaleY?.At(share) ?? 1) * (scale?.At(share) ?? 1),
            alpha?.At(share) ?? 1,
            flash?.At(share) ?? 0
        );
    }
}
