namespace Vantorel.Match.Scenery;

/// <summary>Scrolls the layers of one background at its speed.</summary>
public sealed class ParalaxRunner : Component
{
    public List<ParalaxLayer> layers = [];

    /// <summary>Units per second.</summary>
    public Vector2 velocity;
    public float velocityScale = 1;

    protected override void Update()
    {
        var delta = velocity * Time.Delta * velocityScale;
        foreach (var layer in layers)
            layer.Scroll(delta);
    }
}
