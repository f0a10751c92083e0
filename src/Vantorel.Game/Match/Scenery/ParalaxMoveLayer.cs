/*
 * Shifts each listed object by the runner's step times localSpeed, then wraps it on the axes that
 * the layer type names. The box is worked out from the layer's position on every call, so it
 * follows the layer if that moves.
 */
namespace Vantorel.Match.Scenery;

/// <summary>A layer of separate pictures that move, and wrap round inside a box about the layer.</summary>
public sealed class ParalaxMoveLayer : ParalaxLayer
{
    private const float WrapInset = 0.1f;

    public List<SceneObject> objects = [];
    public Limit limit = new();
    public LayerType type;

    public override void Scroll(Vector2 delta)
    {
        var origin = Object.Position;
        foreach (var each in objects)
        {
            var at = each.Position + delta * localSpeed;
            if (type is LayerType.Horizontal or LayerType.Both)
                at.X = Wrap(at.X, origin.X + limit.left, origin.X + limit.right);
            if (type is LayerType.Vertical or LayerType.Both)
                at.Y = Wrap(at.Y, origin.Y + limit.bottom, origin.Y + limit.top);
            each.Position = at;
        }
    }

    /// <summary>
    /// With low -5 and high 5, a value of 5.3 lands at -4.9. The inset puts it just inside the far
    /// edge, and the overshoot is dropped.
    /// </summary>
    private static float Wrap(float value, float low, float high) =>
        value > high ? low + WrapInset
        : value < low ? high - WrapInset
        : value;

    /// <summary>Relative to the layer's position.</summary>
    public sealed class Limit
    {
        public float left;
        public float right;
        public float top;
        public float bottom;
    }
}

public enum LayerType
{
    None,
    Horizontal,
    Vertical,
    Both,
}
