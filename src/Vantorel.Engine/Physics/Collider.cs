namespace Vantorel.Engine.Physics;

/// <summary>
/// A trigger: an area that follows its object's pose. When it begins to touch one whose layer meets its own, the
/// components of both objects are told. Nothing bounces.
/// </summary>
public abstract class Collider : Component
{
    public Vector2 offset;

    private int seat = -1;

    /// <summary>
    /// A change at run time goes through this, for the physics step reads a copy of the shape that is made when the
    /// collider is switched on and again by each such change. The field is what content gives.
    /// </summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Reshaped();
        }
    }

    /// <summary>The tag of its object.</summary>
    public string Tag => Object.Tag;

    /// <summary>The upright rectangle around it, in the world.</summary>
    public Bounds Bounds => Shape.Bounds;

    /// <summary>New with each enabling, so that a reused object has no history of contacts; 0 while it is off.</summary>
    internal uint Life { get; private set; }

    internal Shape Shape => Local.At(Object.LocalToWorld);

    /// <summary>Its area about its object, from its fields.</summary>
    internal abstract LocalShape Local { get; }

    /// <summary>The point itself if it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Shape.ClosestPoint(point);

    /// <summary>Fills the buffer with the colliders of other objects that touch this one, nearest first, and counts them.</summary>
    public int Overlap(LayerMask layers, Span<Collider> results) => Overlaps.Collect(Shape, layers, results, Object);

    /// <summary>Tells the step of a change to the shape.</summary>
    private protected void Reshaped()
    {
        if (seat >= 0)
            Triggers.Roster.Records[seat].Shape = Local;
    }

    protected sealed override void OnCreate()
    {
        seat = Triggers.Roster.Reserve();
        Triggers.Roster.Records[seat] = new() { Pose = Object.WorldPosePlace };
    }

    protected sealed override void OnEnabled()
    {
        (Triggers.Roster.Seats[seat], Life) = (this, Triggers.NextLife());
        Reshaped();
    }

    protected sealed override void OnDisabled() => (Triggers.Roster.Seats[seat], Life) = (null, 0);

    protected sealed override void OnDestroyed()
    {
        Triggers.Roster.Release(seat);
        seat = -1;
    }
}

/// <summary>What a physics step reads of a collider, kept by its seat in the roster.</summary>
internal struct ColliderRecord
{
    public LocalShape Shape;

    /// <summary>
    /// Where its object's world pose, and with it the object's layer, can be read without visiting the object. Two
    /// colliders of one object share it.
    /// </summary>
    public (WorldPose[] Block, int Slot) Pose;
}
