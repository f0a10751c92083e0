namespace Vantorel.Match.Scenery;

/// <summary>A tiled background whose props also fly the paths of the <see cref="PathManager"/>.</summary>
public class BackgroundIngameWithPath : BackgroundIngame
{
    private const float LookAhead = 0.1f;

    /// <summary>Which of the manager's paths its props may fly.</summary>
    public List<int> _pathId = [];

    public virtual void SetPath(SceneObject prop, float speed) { }

    public void WaitNextPath(SceneObject prop, float speed, float seconds) => StartRoutine(Later(prop, speed, seconds));

    /// <summary>One of its paths at random, the mirrored way half of the time.</summary>
    protected Vector2[]? PickPath()
    {
        if (_pathId.Count == 0 || PathManager.Optional is not { } manager)
            return null;

        var id = _pathId[Rng.Range(0, _pathId.Count)];
        if (id < 0 || id >= manager.Paths.Count)
            return null;

        var path = manager.Paths[id];
        return Rng.Range(0f, 1f) > 0.5f ? path.FlipXPositions : path.Positions;
    }

    protected static PathTween Fly(SceneObject prop, Vector2[] points, float speed)
    {
        prop.Position = points[0];
        return prop.TweenPath(points[1..]).Curved().Eased(Ease.Linear).AtSpeed(speed).Facing(LookAhead);
    }

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerable<Wait> Later(SceneObject prop, float speed, float seconds)
    {
        yield return Wait.Seconds(seconds);
        SetPath(prop, speed);
    }
}
