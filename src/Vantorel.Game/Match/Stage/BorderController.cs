namespace Vantorel.Match.Stage;

/// <summary>
/// Lines the view with the borders that end whatever leaves the field, and with the bounds that some bullets bounce
/// off, which are up only while a boss attack needs them.
/// </summary>
public sealed class BorderController : Component
{
    public SceneObject? top;
    public SceneObject? bottom;
    public SceneObject? left;
    public SceneObject? right;

    /// <summary>How far outside the view each border lies: x the top, y the bottom, z the left, w the right.</summary>
    public Vector4 offset;

    public SceneObject? topBound;
    public SceneObject? botBound;
    public SceneObject? leftBound;
    public SceneObject? rightBound;

    private IEnumerable<SceneObject?> Bounds => [topBound, botBound, leftBound, rightBound];

    public void Place(Camera camera)
    {
        var (centre, half) = (camera.Object.Position, camera.HalfSize);
        Put(top, centre + new Vector2(0, half.Y + offset.X));
        Put(bottom, centre - new Vector2(0, half.Y + offset.Y));
        Put(left, centre - new Vector2(half.X + offset.Z, 0));
        Put(right, centre + new Vector2(half.X + offset.W, 0));
        Put(topBound, centre + new Vector2(0, half.Y));
        Put(botBound, centre - new Vector2(0, half.Y));
        Put(leftBound, centre - new Vector2(half.X, 0));
        Put(rightBound, centre + new Vector2(half.X, 0));
    }

    protected override void OnEnabled()
    {
        EventDispatcher.Instance.AddListener(EventKey.OnChangedBoundBorder, OnChangedBoundBorder);
        StartRoutine(PlaceOnceLaidOut());
    }

    protected override void OnDisabled()
    {
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener(EventKey.OnChangedBoundBorder, OnChangedBoundBorder);
    }

    private static void Put(SceneObject? border, Vector2 position)
    {
        if (border is not null)
            border.Position = position;
    }

    private void OnChangedBoundBorder(object? value)
    {
        var up = value is true;
        foreach (var bound in Bounds)
            if (bound.Exists())
                bound.Active = up;
    }

    // The camera may still be fitted to the window during the frame that enables this.
    private IEnumerable<Wait> PlaceOnceLaidOut()
    {
        yield return Wait.EndOfFrame;
        Place(Camera.Main);
    }
}
