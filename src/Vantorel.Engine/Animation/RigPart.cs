namespace Vantorel.Engine.Animation;

/// <summary>A piece of a rig that moves as one.</summary>
/// <param name="pivot">What it turns about, in world units from the drawing's pivot.</param>
internal sealed class RigPart(string name, Sprite sprite, Vector2 pivot)
{
    public const string Left = "left";
    public const string Right = "right";

    public string Name => name;

    public Sprite Sprite => sprite;

    public Vector2 Pivot => pivot;

    /// <summary>For "rightWing", "leftWing".</summary>
    public string? LeftTwin { get; } =
        name.StartsWith(Right, StringComparison.Ordinal) ? Left + name[Right.Length..] : null;

    /// <summary>The part that carries it; null when only the whole rig does.</summary>
    public RigPart? Parent { get; set; }
}
