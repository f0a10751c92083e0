namespace Vantorel.Engine.Tweening;

/// <summary>Moves an object from where it stands through points, in straight lines unless told otherwise.</summary>
public sealed class PathTween : Tween
{
    private const float SamePlace = 0.0001f;

    private readonly SceneObject subject;
    private readonly Vector2[] waypoints;
    private readonly bool local;
    private bool curved;
    private bool closed;
    private float lookAhead;
    private float facingOffset;
    private Action<int>? waypointReached;
    private Route route = null!;
    private int firstWaypoint;
    private int nextWaypoint;

    internal PathTween(SceneObject subject, IReadOnlyList<Vector2> points, float seconds, bool local)
        : base(subject, seconds) => (this.subject, waypoints, this.local) = (subject, [.. points], local);

    private protected override float Distance => route.Length;

    /// <summary>Follows a Catmull-Rom curve through the points.</summary>
    public PathTween Curved(bool curved = true)
    {
        this.curved = curved;
        return this;
    }

    /// <summary>Goes on from the last point to where it started.</summary>
    public PathTween Closed(bool closed = true)
    {
        this.closed = closed;
        return this;
    }

    /// <summary>Points the object's up, turned by so many degrees, at the place that lies this share of the way ahead.</summary>
    public PathTween Facing(float lookAhead = 0.01f, float turnedBy = 0)
    {
        (this.lookAhead, facingOffset) = (lookAhead, turnedBy);
        return this;
    }

    /// <summary>Reports the index of each point as it is passed on the way out.</summary>
    public PathTween OnWaypoint(Action<int> callback)
    {
        waypointReached += callback;
        return this;
    }

    private protected override void Capture()
    {
        var start = local ? subject.LocalPosition : subject.Position;
        firstWaypoint = waypoints is [var first, ..] && Vector2.Distance(first, start) < SamePlace ? 0 : 1;
        route = new(firstWaypoint == 0 ? waypoints : [start, .. waypoints], curved, closed);
    }

    private protected override void Apply(float progress)
    {
        var distance = progress * route.Length;
        if (local)
            subject.LocalPosition = route.At(distance);
        else
            subject.Position = route.At(distance);

        if (lookAhead > 0)
            Face(distance);
        ReportWaypointsUpTo(distance);
    }

    private protected override void ShowStart()
    {
        nextWaypoint = 0;
        base.ShowStart();
    }

    private protected override void EndCycle(bool backward)
    {
        ReportWaypointsUpTo(route.Length);
        if (backward || !Yoyo)
            nextWaypoint = 0;
    }

    private void Face(float distance)
    {
        var ahead = route.At(distance + lookAhead * route.Length) - route.At(distance);
        if (ahead.Length() < SamePlace)
            return;
        if (local)
            subject.LocalRotation = ahead.Heading() + facingOffset;
        else
            subject.Rotation = ahead.Heading() + facingOffset;
    }

    private void ReportWaypointsUpTo(float distance)
    {
        while (
            waypointReached is not null
            && IsActive
            && nextWaypoint < waypoints.Length
            && route.DistanceTo(firstWaypoint + nextWaypoint) <= distance
        )
            waypointReached(nextWaypoint++);
    }
}
