namespace Vantorel.Engine.Drawing;

/// <summary>A component that shows something. Renderers are drawn by layer, then by order, then as they stand in the tree.</summary>
public abstract class Renderer : Component
{
    public SortingLayer sortingLayer;

    /// <summary>Higher is nearer. On an inherited layer it counts from the inherited order.</summary>
    public int order;

    /// <summary>
    /// This renderer calls <see cref="Draw"/> on the other renderers of its object and below it, as a canvas does, and
    /// so decides their order, clip and alpha. Cameras leave those alone.
    /// </summary>
    public virtual bool DrawsItsTree => false;

    /// <summary>It keeps a layer and an order of its own even below a renderer that draws its tree, as a nested canvas does.</summary>
    internal virtual bool DrawsApart => false;

    /// <summary>Adds what it shows. It may be called any number of times in a frame, or never, so it changes nothing.</summary>
    public abstract void Draw(DrawList list);
}

/// <summary>Shows nothing itself, but gives a layer and an order to the renderers below it.</summary>
public sealed class SortingGroup : Renderer
{
    public override void Draw(DrawList list) { }
}
