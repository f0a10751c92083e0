namespace Vantorel.Engine.Animation;

/// <summary>Makes a child of a rig's object ride on one of its parts, from where it is placed on the drawing at rest.</summary>
public sealed class RigAttachment : Component
{
    private Rig? rig;
    private Vector2 restPosition;
    private float restRotation;

    public required string part;

    /// <summary>It turns with the part too, rather than only moving with it.</summary>
    public bool turns = true;

    protected override void OnCreate()
    {
        rig = Object.Parent?.Get<Rig>() ?? throw new InvalidOperationException($"{Object} is not the child of a rig.");
        (restPosition, restRotation) = (Object.LocalPosition, Object.LocalRotation);
    }

    protected override void LateUpdate()
    {
        var motion = rig?.MotionOf(part) ?? Matrix3x2.Identity;
        Object.LocalPosition = Vector2.Transform(restPosition, motion);
        if (turns)
            Object.LocalRotation = restRotation + new Vector2(motion.M11, motion.M12).Angle();
    }
}
