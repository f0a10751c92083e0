namespace Vantorel.Engine.Animation;

/// <summary>
/// Makes a child of a rig's object ride on one of its parts, from where it is placed on the drawing at rest. The part
/// may be one that the drawing lacks, a name that only the clips move, as for words laid over a banner.
/// </summary>
public sealed class RigAttachment : Component
{
    private readonly List<(IFadeable Look, float Alpha)> looks = [];
    private Rig? rig;
    private Vector2 restPosition;
    private Vector2 restScale;
    private float restRotation;

    public required string part;

    /// <summary>It turns with the part too, rather than only moving with it.</summary>
    public bool turns = true;

    /// <summary>It grows and shrinks with the part.</summary>
    public bool scales;

    /// <summary>What it and its descendants draw fades with the part, from the alpha that each has at rest.</summary>
    public bool fades;

    protected override void OnCreate()
    {
        rig = Object.Parent?.Get<Rig>() ?? throw new InvalidOperationException($"{Object} is not the child of a rig.");
        (restPosition, restRotation, restScale) = (Object.LocalPosition, Object.LocalRotation, Object.LocalScale);
        if (fades)
        {
            foreach (var look in Object.GetAllInChildren<IFadeable>(includeInactive: true))
                looks.Add((look, look.Alpha));
        }

        // Already in its first pose when it is first drawn, which may come before its first late update.
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var motion = rig?.MotionOf(part) ?? Matrix3x2.Identity;
        Object.LocalPosition = Vector2.Transform(restPosition, motion);
        if (turns)
            Object.LocalRotation = restRotation + new Vector2(motion.M11, motion.M12).Angle();
        if (scales)
            Object.LocalScale =
                restScale
                * new Vector2(
                    new Vector2(motion.M11, motion.M12).Length(),
                    new Vector2(motion.M21, motion.M22).Length()
                );
        if (looks.Count == 0 || rig is null)
            return;

        var alpha = rig.AlphaOf(part);
        foreach (var (look, rest) in looks)
            look.Alpha = rest * alpha;
    }
}
