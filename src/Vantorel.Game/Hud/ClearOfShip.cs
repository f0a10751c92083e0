namespace Vantorel.Hud;

/// <summary>
/// Fades a group of the match's controls while the ship flies under one of them, so that they never hide the ship;
/// they stay where they are and can still be pressed.
/// </summary>
public sealed class ClearOfShip : Component
{
    /// <summary>How far around a control, in its own units, the ship's picture still covers it.</summary>
    public float margin = 60;

    public float fadedAlpha = 0.3f;

    /// <summary>How much of the alpha changes in a second, in real time, so that a paused match still shows them.</summary>
    public float fadeSpeed = 5;

    private CanvasGroup? group;

    protected override void OnCreate() => group = Object.Get<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (group is null)
            return;

        var goal = Battle.Ship is { ActiveInHierarchy: true } ship && IsOver(ship.Position) ? fadedAlpha : 1;
        var step = fadeSpeed * Time.RealDelta;
        group.Alpha = Math.Clamp(goal, group.Alpha - step, group.Alpha + step);
    }

    /// <summary>Whether a point of the world lies on one of the shown controls, give or take the margin.</summary>
    private bool IsOver(Vector2 worldPoint)
    {
        foreach (var control in Object.Children)
            if (control.ActiveInHierarchy && Covers(control, worldPoint))
                return true;

        return false;
    }

    private bool Covers(SceneObject control, Vector2 worldPoint)
    {
        var area = control.Area();
        var point = control.ToLocal(worldPoint);
        return point.X >= area.Min.X - margin
            && point.X <= area.Max.X + margin
            && point.Y >= area.Min.Y - margin
            && point.Y <= area.Max.Y + margin;
    }
}
