namespace Vantorel.Engine.UI.Layouts;

/// <summary>Works rectangles out from the top down: a whole canvas once a frame, or one object when code asks.</summary>
internal static class Arranger
{
    /// <summary>Places everything active below an object whose own rectangle is known.</summary>
    public static void ArrangeChildren(SceneObject parent, Bounds area)
    {
        var layout = LayoutOn(parent);
        layout?.Arrange(area);
        for (var child = parent.FirstChild; child is not null; child = child.NextSibling)
        {
            if (!child.Active || child.Get<Canvas>() is { inWorld: true })
                continue;
            var rect = child.Get<Rect>();
            if (rect is not null && (layout is null || rect.free))
                rect.PlaceIn(area);
            if (child.FirstChild is not null)
                ArrangeChildren(child, rect?.LastArea ?? area);
        }
    }

    /// <summary>Places an object and its ancestors now, and gives its rectangle.</summary>
    public static Bounds Refresh(SceneObject sceneObject)
    {
        if (sceneObject.Get<Canvas>() is { IsRoot: true } canvas)
            return canvas.Place();

        var parent = sceneObject.Parent;
        var area = parent is null ? Canvas.ScreenArea : Refresh(parent);
        if (IsLaidOut(sceneObject))
            LayoutOn(parent!)!.Arrange(area);
        else if (sceneObject.Get<Rect>() is { } rect)
            Place(rect, area);
        return sceneObject.Get<Rect>()?.LastArea ?? area;
    }

    /// <summary>Gives a new rectangle its place without asking any layout, which would be slow for each row of a long list.</summary>
    public static void PlaceQuickly(Rect rect)
    {
        if (rect.Object.Get<Canvas>() is { IsRoot: true } canvas)
            canvas.Place();
        else if (IsLaidOut(rect.Object))
            rect.StayWith(rect.size);
        else
            Place(rect, LastAreaOf(rect.Object.Parent));
    }

    /// <summary>An object's rectangle as last placed. One without a <see cref="Rect"/> has its parent's.</summary>
    public static Bounds LastAreaOf(SceneObject? sceneObject) =>
        sceneObject is null ? Canvas.ScreenArea : sceneObject.Get<Rect>()?.LastArea ?? LastAreaOf(sceneObject.Parent);

    // Outside a canvas, positions are world units or belong to a template, and are not the rectangle's to set.
    private static void Place(Rect rect, Bounds area)
    {
        if (rect.Object.GetInParents<Canvas>() is not null)
            rect.PlaceIn(area);
        else
            rect.Measure(area);
    }

    private static bool IsLaidOut(SceneObject child) =>
        child.Active && child.Parent is { } parent && LayoutOn(parent) is not null && child.Get<Rect>()?.free != true;

    private static LayoutGroup? LayoutOn(SceneObject sceneObject) =>
        sceneObject.Get<LayoutGroup>() is { Enabled: true } layout ? layout : null;
}
