/*
 * Walks a canvas's objects depth first, parents before children, so that children cover them.
 * Alpha and clip travel on the draw list and are put back after each object, while the shade is
 * passed down by value. Objects that count as stages leave this walk and are drawn by a render
 * queue.
 */
namespace Vantorel.Engine.UI.Graphics;

/// <summary>Draws a canvas's tree under its groups and masks.</summary>
internal static class TreePainter
{
    // A stage may hold a canvas with a stage of its own, so each one being drawn has a queue to itself.
    private static readonly Stack<RenderQueue> idleQueues = new();

    public static void Draw(DrawList list, Canvas canvas)
    {
        var alpha = list.Alpha;
        // Starts above the canvas, since the walk below applies the canvas's own group. Alphas
        // multiply: 0.5 above and 0.5 on the canvas give 0.25.
        for (var above = canvas.Object.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<CanvasGroup>() is { Enabled: true } group)
                list.Alpha *= group.alpha;
        }

        Draw(list, canvas.Object, Arranger.LastAreaOf(canvas.Object), Shade.None);
        list.Alpha = alpha;
    }

    private static void Draw(DrawList list, SceneObject sceneObject, Bounds area, Shade shade)
    {
        // Saved here and restored at the end, so that a group or mask reaches its own subtree but
        // not its siblings.
        var (alpha, clip) = (list.Alpha, list.Clip);
        // A separate pass before any drawing, so a group, mask or highlight also affects graphics
        // listed ahead of it. Clips intersect, so an inner mask can only narrow an outer one.
        foreach (var component in sceneObject.Components)
        {
            if (component is CanvasGroup { Enabled: true } group)
                list.Alpha *= group.alpha;
            else if (component is Mask { Enabled: true } mask)
                list.Clip = list.Clip.Intersect(mask.inset.Shrink(area).Transformed(sceneObject.LocalToWorld));
            else if (component is Highlight { Enabled: true } highlight)
                shade = highlight.Apply(shade);
        }

        // An invisible or fully clipped object is skipped with its whole subtree.
        if (list.Alpha > 0 && list.Clip.Size is { X: > 0, Y: > 0 })
        {
            if (IsStage(sceneObject))
                DrawStage(list, sceneObject);
            else
                DrawWithChildren(list, sceneObject, area, shade);
        }

        (list.Alpha, list.Clip) = (alpha, clip);
    }

    /// <summary>A ship or an effect among the UI, whose parts keep their own order.</summary>
    private static bool IsStage(SceneObject sceneObject) =>
        sceneObject.Get<Renderer>() is not (null or Graphic or Canvas);

    private static void DrawStage(DrawList list, SceneObject stage)
    {
        var queue = idleQueues.TryPop(out var idle) ? idle : new();
        queue.DrawTree(list, stage);
        // Returned only after drawing, so a nested stage cannot take a queue still in use.
        idleQueues.Push(queue);
    }

    private static void DrawWithChildren(DrawList list, SceneObject sceneObject, Bounds area, Shade shade)
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
                graphic.DrawIn(list, area, sceneObject.LocalToWorld, shade);
            else if (component is Renderer { Enabled: true } renderer and not Canvas)
                renderer.Draw(list);
        }

        for (var child = sceneObject.FirstChild; child is not null; child = child.NextSibling)
        {
            // Nested canvases are left out here. A child without a rectangle takes over its
            // parent's area.
            if (child.Active && child.Get<Canvas>() is null)
                Draw(list, child, child.Get<Rect>()?.LastArea ?? area, shade);
        }
    }
}
