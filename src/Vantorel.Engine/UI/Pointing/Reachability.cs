namespace Vantorel.Engine.UI.Pointing;

/// <summary>Whether a click on an object would work, and if not, why.</summary>
public enum Reach
{
    Clickable,
    Hidden,

    /// <summary>Neither it nor anything around or inside it takes the pointer.</summary>
    NoControl,
    Covered,
    Disabled,

    /// <summary>All input is blocked.</summary>
    Blocked,
}

/// <summary>What a player could see and click, for scripts that play the game.</summary>
public static class Reachability
{
    private const float LeastAlpha = 0.01f;

    // The centre first, then points toward the edges, for a control that is partly covered.
    private static readonly float[] probeShares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>Whether some of the object's rectangle shows on the screen, even if it lies under something else.</summary>
    public static bool IsVisible(this SceneObject sceneObject) => sceneObject.VisibleArea() is not null;

    /// <summary>The part of the screen that the object takes up after masks, or null when it is inactive, faded out or outside.</summary>
    public static Bounds? VisibleArea(this SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy || sceneObject.GetInParents<Canvas>() is not { Enabled: true })
            return null;

        var (area, alpha) = (sceneObject.WorldArea(), 1f);
        var masksApply = true;
        for (var at = sceneObject; at is not null; at = at.Parent)
        {
            if (at.Get<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.alpha;
            if (masksApply && at.Get<Mask>() is { Enabled: true } mask)
                area = area.Intersect(mask.inset.Shrink(at.Area()).Transformed(at.LocalToWorld));
            masksApply &= at.Get<Canvas>() is null;
        }

        area = new Bounds(Canvas.ToScreen(area.Min), Canvas.ToScreen(area.Max)).Intersect(new(default, Screen.Size));
        return alpha >= LeastAlpha && area.Size is { X: > 0, Y: > 0 } ? area : null;
    }

    /// <summary>Whether a click would reach the control that this object is, is part of, or holds.</summary>
    /// <param name="point">Where on the screen to click; when covered, a point that <see cref="HitTest.At"/> can explain.</param>
    public static Reach ReachAt(this SceneObject sceneObject, out Vector2 point)
    {
        point = default;
        if (sceneObject.VisibleArea() is not { } area)
            return Reach.Hidden;

        point = area.Center;
        if (ControlOf(sceneObject) is not { } control)
            return Reach.NoControl;
        if (control != sceneObject && control.IsWithin(sceneObject))
            return control.ReachAt(out point);
        if (FindOpening(control, area) is not { } opening)
            return Reach.Covered;

        point = opening;
        if (!HitTest.GroupsAllow(control) || control.Get<IControl>() is { Interactable: false })
            return Reach.Disabled;
        return UiPointer.Blocks(control) ? Reach.Blocked : Reach.Clickable;
    }

    /// <summary>Scrolls every scroll view around the object just far enough to show it.</summary>
    public static void ScrollIntoView(this SceneObject sceneObject)
    {
        for (var at = sceneObject.Parent; at is not null; at = at.Parent)
        {
            if (at.Get<ScrollView>() is { } view && sceneObject.IsWithin(view.content.Object))
                view.Reveal(sceneObject);
        }

        Canvases.Arrange();
    }

    /// <summary>Whether the object itself does something when pressed. Scroll views do not count.</summary>
    public static bool IsControl(this SceneObject sceneObject)
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is (IPointerClickHandler or IPointerDownHandler) and not ScrollView && component.Enabled)
                return true;
        }

        return false;
    }

    private static SceneObject? ControlOf(SceneObject sceneObject) =>
        sceneObject
            .Descendants()
            .Prepend(sceneObject)
            .FirstOrDefault(each => each.ActiveInHierarchy && each.IsControl())
        ?? ControlAround(sceneObject);

    private static SceneObject? ControlAround(SceneObject? sceneObject) =>
        sceneObject is null || sceneObject.IsControl() ? sceneObject : ControlAround(sceneObject.Parent);

    private static Vector2? FindOpening(SceneObject control, Bounds area) =>
        probeShares
            .SelectMany(y => probeShares.Select(x => (Vector2?)(area.Min + area.Size * new Vector2(x, y))))
            .FirstOrDefault(probe => ControlAround(HitTest.At(probe!.Value)) == control);
}
