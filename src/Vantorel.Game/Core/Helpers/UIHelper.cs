namespace Vantorel.Core.Helpers;

/// <summary>Small things that screens do to images and scroll views.</summary>
public static class UIHelper
{
    /// <summary>Makes the image as large as fits into the size without distorting its sprite.</summary>
    public static void SetPerfectSize(this Image image, Vector2 size)
    {
        if (image.ShownSprite is not { } sprite)
            return;

        var rect = image.Rect;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta =
            sprite.Size * MathF.Min(Numbers.Ratio(size.X, sprite.Size.X), Numbers.Ratio(size.Y, sprite.Size.Y));
    }

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;

    public static void SetGray(this Graphic graphic, bool isOn) => graphic.grey = isOn;

    /// <summary>The source's rectangle in the target's own space; empty without a source.</summary>
    public static Bounds TransformBoundsTo(this SceneObject? source, SceneObject target) =>
        source.Exists() ? source.AreaIn(target) : default;

    /// <summary>The distance as a share of how far the view can scroll along an axis: 0 for x, 1 for y.</summary>
    public static float NormalizeScrollDistance(this ScrollView scroll, int axis, float distance)
    {
        var hidden = scroll.content.Object.AreaIn(scroll.Viewport).Size - scroll.Viewport.Area().Size;
        return Numbers.Ratio(distance, hidden[axis]);
    }

    /// <summary>The scroll position that centres the target.</summary>
    public static float GetVerticalNormalizedPositionAt(this ScrollView scroll, SceneObject target) =>
        scroll.PositionCentering(target).Y;

    /// <inheritdoc cref="GetVerticalNormalizedPositionAt"/>
    public static float GetHorizotalNormalizedPositionAt(this ScrollView scroll, SceneObject target) =>
        scroll.PositionCentering(target).X;
}
