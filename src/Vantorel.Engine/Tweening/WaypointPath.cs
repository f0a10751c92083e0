namespace Vantorel.Engine.Tweening;

/// <summary>An authored list of points, for other components to travel along or to lay things out on.</summary>
public sealed class WaypointPath : Component
{
    /// <summary>In the space of this object, so that the path moves with it.</summary>
    public required Vector2[] points;

    public Vector2[] WorldPoints() => Array.ConvertAll(points, Object.ToWorld);
}
