namespace Vantorel.UI.Maps;

/// <summary>
/// Lays the levels of a side mode on a path, one node to a waypoint. Unlike the campaign map it draws no dots,
/// does not scroll and keeps no focus.
/// </summary>
public abstract class SideLevelCreator<TView> : Component
    where TView : Component
{
    /// <summary>One waypoint per level, in order.</summary>
    public required WaypointPath tweenPath;
    public required TView template;
    public required Rect layout;

    private List<TView>? displayers;

    public void CreateFormPath() => CreateFormPath(tweenPath.WorldPoints());

    /// <summary>Reuses the nodes of the last layout, and returns those left over to the pools.</summary>
    public void CreateFormPath(IReadOnlyList<Vector2> points)
    {
        displayers ??= new(points.Count);
        var offset = layout.AnchoredPosition;
        for (var i = 0; i < points.Count; i++)
        {
            var place = layout.Object.ToLocal(points[i]) + offset;
            if (i == displayers.Count)
                displayers.Add(template.Spawn(layout.Object, initialPoolSize: points.Count));

            var node = displayers[i].Object;
            node.Active = true;
            node.LocalPosition = place;
            node.LocalScale = Vector2.One;
        }

        for (var i = displayers.Count - 1; i >= points.Count; i--)
        {
            displayers[i].Recycle();
            displayers.RemoveAt(i);
        }
    }

    /// <summary>In level order; empty before the first layout.</summary>
    public IEnumerable<TView> GetViews() => displayers ?? [];

    /// <summary>Counts from 1; null for a level that the map lacks.</summary>
    public TView? GetLevelDislay(int level) =>
        displayers is not null && level >= 1 && level <= displayers.Count ? displayers[level - 1] : null;
}

public sealed class DroneLevelCreator : SideLevelCreator<DroneLevelView>;

public sealed class ShipLevelCreator : SideLevelCreator<ShipLevelView>;
