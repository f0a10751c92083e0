namespace Vantorel.Match.Scenery;

/// <summary>The flight paths of the decor ships and meteors, authored as children of this object.</summary>
public sealed class PathManager : SingletonBind<PathManager>
{
    public List<Points> Paths { get; } = [];

    protected override void OnCreated()
    {
        Paths.Clear();
        foreach (var child in Object.Children.ToList())
        {
            if (child.Get<WaypointPath>() is not { } path)
                continue;

            Tweens.Kill(child);
            Paths.Add(new(path.WorldPoints()));
            child.Destroy();
        }
    }

    /// <summary>A path and its mirror image across the middle of the field.</summary>
    public sealed class Points(Vector2[] positions)
    {
        public Vector2[] Positions { get; } = positions;
        public Vector2[] FlipXPositions { get; } =
            Array.ConvertAll(positions, static point => new Vector2(-point.X, point.Y));
    }
}
