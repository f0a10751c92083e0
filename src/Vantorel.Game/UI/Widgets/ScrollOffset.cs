namespace Vantorel.UI.Widgets;

/// <summary>Scrolls the tiled image on its object without end, also during a pause.</summary>
public class ScrollOffset : Component
{
    public required Image target;

    /// <summary>Repeats of the picture per second.</summary>
    public float speed = 1;

    protected override void Update() => target.offset.Y = (target.offset.Y + speed * Time.RealDelta) % 1;
}
