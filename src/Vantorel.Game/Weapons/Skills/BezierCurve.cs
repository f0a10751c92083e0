namespace Vantorel.Weapons.Skills;

/// <summary>A cubic curve drawn through four control points in its object's own space.</summary>
public class BezierCurve : Component
{
    public Vector2 p0;
    public Vector2 p1;
    public Vector2 p2;
    public Vector2 p3;

    /// <summary>The point at t, clamped to 0 … 1, in world space.</summary>
    public Vector2 GetPoint(float t)
    {
        t = Math.Clamp(t, 0, 1);
        var u = 1 - t;
        var local = u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
        return Object.ToWorld(local);
    }
}
