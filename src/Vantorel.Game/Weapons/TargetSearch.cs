namespace Vantorel.Weapons;

/// <summary>The ways in which the player's weapons pick something to aim at.</summary>
public static class TargetSearch
{
    private const float SweepRadius = 7.2f;
    private const float SweepLength = 12.8f;
    private const float NarrowRadius = 2;

    private static readonly Bounds Window = new(new(-5, -4), new(5, 7.2f));
    private static readonly Collider[] Found = new Collider[1];

    /// <summary>Whatever is nearest to the middle of a search area.</summary>
    public static SceneObject? Within(Collider area, LayerMask layers) =>
        area.Overlap(layers, Found) > 0 ? Found[0].Object : null;

    /// <summary>The first thing ahead of a point one unit to the side of the weapon, if that is in the field.</summary>
    public static SceneObject? Beside(SceneObject weapon, bool onTheRight, LayerMask layers)
    {
        var origin = weapon.Position + (onTheRight ? Vector2.Right : Vector2.Left);
        return Casts.Circle(origin, SweepRadius, weapon.Up, SweepLength, layers) is { } hit && IsInWindow(hit.Point)
            ? hit.Object
            : null;
    }

    /// <summary>The first thing along a narrow path from a point, if that is in the field.</summary>
    public static SceneObject? Ahead(Vector2 origin, Vector2 direction, LayerMask layers) =>
        Casts.Circle(origin, NarrowRadius, direction, SweepLength, layers) is { } hit && IsInWindow(hit.Point)
            ? hit.Object
            : null;

    private static bool IsInWindow(Vector2 point) =>
        Vector2.GreaterThanAll(point, Window.Min) && Vector2.LessThanAll(point, Window.Max);
}
