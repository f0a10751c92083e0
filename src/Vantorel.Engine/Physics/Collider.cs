namespace Vantorel.Engine.Physics;

/// <summary>
/// A trigger: an area that follows its object's pose. When it begins to touch one whose layer meets its own, the
/// components of both objects are told. Nothing bounces.
/// </summary>
public abstract class Collider : Component
{
    public Vector2 offset;

    private int seat;

    /// <summary>The tag of its object.</summary>
    public string Tag => Object.Tag;

    /// <summary>The upright rectangle around it, in the world.</summary>
    public Bounds Bounds => Shape.Bounds;

    /// <summary>New with each enabling, so that a reused object has no history of contacts; 0 while it is off.</summary>
    internal uint Life { get; private set; }

    internal Shape Shape => ShapeAt(Object.LocalToWorld);

    /// <summary>Where its object's world pose, and with it the object, can be read without visiting the object.</summary>
    internal (WorldPose[] Block, int Slot) WorldPosePlace { get; private set; }

    /// <summary>The point itself if it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Shape.ClosestPoint(point);

    /// <summary>Fills the buffer with the colliders of other objects that touch this one, nearest first, and counts them.</summary>
    public int Overlap(LayerMask layers, Span<Collider> results) => Overlaps.Collect(Shape, layers, results, Object);

    /// <summary>Its area in the world, for an object whose world pose is the one given.</summary>
    internal abstract Shape ShapeAt(in Matrix3x2 pose);

    protected sealed override void OnCreate() =>
        (seat, WorldPosePlace) = (Triggers.Roster.Reserve(), Object.WorldPosePlace);

    protected sealed override void OnEnabled() => (Triggers.Roster.Seats[seat], Life) = (this, Triggers.NextLife());

    protected sealed override void OnDisabled() => (Triggers.Roster.Seats[seat], Life) = (null, 0);

    protected sealed override void OnDestroyed() => Triggers.Roster.Release(seat);
}
