/*
 * Searches the canvases from last to first and walks down each one's object tree for what stops
 * the pointer. HandlerOf and GroupsAllow climb the other way, from an object towards its root, to
 * find who handles an event and whether the groups permit it. Child rectangles are read as last
 * placed, without a new layout.
 */
namespace Vantorel.Engine.UI.Pointing;

/// <summary>Finds the UI object under a point of the screen.</summary>
public static class HitTest
{
    /// <summary>The topmost object that stops the pointer there, in design pixels from the bottom-left corner.</summary>
    public static SceneObject? At(Vector2 screenPoint)
    {
        var canvases = Canvases.InOrder;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var (top, point) = (canvases[i].Object, Canvas.ToWorld(screenPoint));
            // Within starts at the canvas itself, so the groups above a nested canvas have to be
            // checked here. Masks above it are not consulted.
            if (
                !canvases[i].inWorld
                && LetsThrough(top.Parent)
                && Within(top, Arranger.LastAreaOf(top), point) is { } hit
            )
                return hit;
        }

        return null;
    }

    /// <summary>The object or its nearest ancestor with an enabled handler of that kind.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? from)
        where T : class, IPointerHandler
    {
        for (var at = from; at is not null; at = at.Parent)
        {
            foreach (var component in at.Components)
            {
                if (component is T && component.IsActiveAndEnabled)
                    return at;
            }
        }

        return null;
    }

    /// <summary>Whether no group around the object has switched its controls off.</summary>
    public static bool GroupsAllow(SceneObject? sceneObject) =>
        sceneObject is null
        || (
            sceneObject.Get<CanvasGroup>() is not { Enabled: true, interactable: false }
            && GroupsAllow(sceneObject.Parent)
        );

    private static bool LetsThrough(SceneObject? ancestor) =>
        ancestor is null
        || (ancestor.Get<CanvasGroup>() is not { Enabled: true, blocksPointer: false } && LetsThrough(ancestor.Parent));

    private static SceneObject? Within(SceneObject sceneObject, Bounds area, Vector2 point)
    {
        // Stays null until an enabled Graphic is met. The first one decides alone, so a picture
        // with catchesPointer false lets the pointer through its object even when a handler is
        // there.
        bool? pictureCatches = null;
        var handles = false;
        foreach (var component in sceneObject.Components)
        {
            if (!component.Enabled)
                continue;
            switch (component)
            {
                case Rect:
                    break;
                // Both cases drop the object with its whole subtree, whereas failing Covers
                // further down drops only the object and still searches its children.
                case CanvasGroup { blocksPointer: false }:
                case Mask mask when !Covers(sceneObject, mask.inset.Shrink(area), point):
                    return null;
                case Graphic graphic:
                    pictureCatches ??= graphic.catchesPointer;
                    break;
                case IPointerHandler:
                    handles = true;
                    break;
            }
        }

        var hit = (pictureCatches ?? handles) && Covers(sceneObject, area, point) ? sceneObject : null;
        for (var child = sceneObject.FirstChild; child is not null; child = child.NextSibling)
        {
            // A child's hit replaces its parent's, and a later sibling's replaces an earlier
            // one's. A child without a Rect is tested with its parent's area.
            if (child.Active && child.Get<Canvas>() is null)
                hit = Within(child, child.Get<Rect>()?.LastArea ?? area, point) ?? hit;
        }

        return hit;
    }

    /// <summary>
    /// A scale of 0 along an axis makes the determinant 0, and then no inverse exists to bring the
    /// point into local space.
    /// </summary>
    private static bool Covers(SceneObject sceneObject, Bounds area, Vector2 point) =>
        sceneObject.LocalToWorld.GetDeterminant() != 0 && area.Contains(sceneObject.ToLocal(point));
}
