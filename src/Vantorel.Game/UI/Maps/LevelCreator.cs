namespace Vantorel.UI.Maps;

/// <summary>
/// Lays the campaign's levels along a winding path in a vertical scroll view, one node to a waypoint, with dots
/// on the way from each node to the next.
/// </summary>
public class LevelCreator : Component
{
    private const float FocusDelay = 0.25f;
    private const float FocusSeconds = 0.5f;

    /// <summary>One waypoint per level, in order, in the space of its own object.</summary>
    public required WaypointPath tweenPath;
    public required LevelDisplayer template;
    public required Image stepTemplate;

    /// <summary>The spacing of the dots: none come nearer a node than this, nor lie further apart.</summary>
    public float stepDistance = 100;

    public required Rect layout;
    public required ScrollView scrollRect;

    /// <summary>How far beyond the view nodes and dots stay awake, so that a fast scroll shows no gap.</summary>
    public float wakeDistance = 600;

    private List<LevelDisplayer>? displayers;

    // Group i holds the dots from node i - 1 to node i; group 0 stays empty.
    private List<List<Image>>? steps;
    private Tween? focusTween;

    public void CreateFormPath() => CreateFormPath(tweenPath.WorldPoints());

    /// <summary>Reuses the nodes and dots of the last layout, and returns those that are left over to the pools.</summary>
    public void CreateFormPath(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0)
            return;

        displayers ??= new(points.Count);
        steps ??= new(points.Count);

        // Taken before the content is resized, which may move the layout.
        var offset = layout.AnchoredPosition;
        var places = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++)
            places[i] = layout.Object.ToLocal(points[i]) + offset;
        FitContent(places[^1]);

        for (var i = 0; i < points.Count; i++)
        {
            if (i == displayers.Count)
                displayers.Add(template.Spawn(layout.Object, initialPoolSize: points.Count));

            var node = displayers[i].Object;
            node.Active = true;
            node.LocalPosition = places[i];
            node.LocalScale = Vector2.One;

            if (i == steps.Count)
                steps.Add([]);
            if (i > 0)
                LayDots(steps[i], from: displayers[i - 1].Object.LocalPosition, to: node.LocalPosition, points.Count);
        }

        for (var i = displayers.Count - 1; i >= points.Count; i--)
        {
            displayers[i].Recycle();
            displayers.RemoveAt(i);
        }
    }

    /// <summary>Counts from 1; null for a level that the map lacks.</summary>
    public LevelDisplayer? GetLevelDislay(int level) =>
        displayers is not null && level >= 1 && level <= displayers.Count ? displayers[level - 1] : null;

    public IEnumerable<LevelDisplayer> GetAllDisplayer() => displayers ?? [];

    public IEnumerable<Image> GetAllStep() => steps?.SelectMany(group => group) ?? [];

    /// <summary>The dots on the way to that level from the one before.</summary>
    public IEnumerable<Image> GetAllStep(int level) =>
        steps is not null && level >= 1 && level <= steps.Count ? steps[level - 1] : [];

    /// <summary>Scrolls the level's node to the middle of the view, a moment later. A later call replaces an earlier one.</summary>
    public void FocusAt(int level)
    {
        if (GetLevelDislay(level) is not { } node)
            return;

        focusTween?.Kill();
        focusTween = Tweens.Delay(FocusDelay, () => ScrollTo(node)).BoundTo(this);
    }

    protected override void LateUpdate() => WakeInView();

    // A map of a hundred levels would otherwise lay out and draw all of them in every frame.
    private void WakeInView()
    {
        if (displayers is null || steps is null)
            return;

        var view = scrollRect.Viewport.AreaIn(layout.Object);
        var (low, high) = (view.Min.Y - wakeDistance, view.Max.Y + wakeDistance);
        foreach (var node in displayers)
        {
            var awake = node.Object.LocalPosition.Y is var y && y >= low && y <= high;
            if (awake != node.Object.Active)
                node.SetAwake(awake);
        }

        foreach (var group in steps)
        {
            foreach (var dot in group)
                dot.Object.Active = dot.Object.LocalPosition.Y is var y && y >= low && y <= high;
        }
    }

    private void ScrollTo(LevelDisplayer node)
    {
        var target = Numbers.Clamp01(scrollRect.GetVerticalNormalizedPositionAt(node.Object));
        focusTween = scrollRect
            .TweenVerticalPosition(target, FocusSeconds)
            .Eased(Ease.InOutCubic)
            .InRealTime()
            .BoundTo(this);
    }

    // The content is as tall as the path, and a quarter of a screen more, and starts at its beginning.
    private void FitContent(Vector2 last)
    {
        var content = scrollRect.content;
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0 };
        content.SizeDelta = content.SizeDelta with { Y = MathF.Abs(last.Y) + Screen.Height / 4 };
    }

    // Measured back from the later node: the first dot lies half a step and one spacing from it.
    private void LayDots(List<Image> dots, Vector2 from, Vector2 to, int pointCount)
    {
        var way = from - to;
        var length = way.Length();
        var span = length - 2 * stepDistance;
        if (span <= 0)
            return;

        var count = (int)MathF.Ceiling(span / stepDistance);
        var spacing = span / count;
        var direction = length > 0.00001f ? way / length : Vector2.Zero;
        for (var k = 0; k < count; k++)
        {
            if (k == dots.Count)
                dots.Add(stepTemplate.Spawn(layout.Object, initialPoolSize: 4 * pointCount));

            var dot = dots[k].Object;
            dot.Active = true;
            dot.LocalPosition = to + direction * (stepDistance / 2 + spacing * (k + 1));
            dot.LocalScale = Vector2.One;
        }

        for (var k = dots.Count - 1; k >= count; k--)
        {
            dots[k].Recycle();
            dots.RemoveAt(k);
        }
    }
}
