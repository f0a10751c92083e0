namespace Vantorel.Match.Scenery;

/// <summary>One depth of a parallax background, scrolled by its runner.</summary>
public abstract class ParalaxLayer : Component
{
    /// <summary>How much of the runner's motion this layer takes: far layers less, near ones more.</summary>
    public float localSpeed = 1;

    public abstract void Scroll(Vector2 delta);
}
