namespace Vantorel.Tools.Playing;

/// <summary>Works the pointer and the back key as a player would.</summary>
public static class Hand
{
    public static void ClickAt(this GameRun run, Vector2 point)
    {
        run.Pointer.Move(point);
        run.Pointer.Press();
        run.Pointer.Release();
        run.Step(2);
    }

    /// <summary>
    /// Clicks the control once it is within reach and has stopped moving, scrolling it into view if it must; false if
    /// within so many seconds it is still hidden or covered, or at once if it stands still and disabled, as a button
    /// that cannot be paid does.
    /// </summary>
    public static bool TryClick(this GameRun run, SceneObject control, float patience = 1)
    {
        (Vector2 Point, Reach Reach)? seen = null;
        var settled = run.WaitUntil(
            () =>
            {
                var before = seen;
                if (control.ReachAt(out _) is Reach.Hidden or Reach.Covered)
                    control.ScrollIntoView();
                var reach = control.ReachAt(out var point);
                seen = (point, reach);
                return reach is Reach.Clickable or Reach.Disabled
                    && before is { } then
                    && then.Reach == reach
                    && Vector2.Distance(point, then.Point) < 2;
            },
            patience
        );
        if (!settled || seen!.Value.Reach != Reach.Clickable)
            return false;
        run.ClickAt(seen.Value.Point);
        return true;
    }

    public static void Drag(this GameRun run, Vector2 from, Vector2 to, float seconds)
    {
        run.Pointer.Move(from);
        run.Pointer.Press();
        run.Step();

        var frames = Math.Max(1, (int)(seconds / Time.FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            run.Pointer.Move(Vector2.Lerp(from, to, (float)frame / frames));
            run.Step();
        }

        run.Pointer.Release();
        run.Step();
    }

    public static void PressBack(this GameRun run)
    {
        run.Pointer.Back();
        run.Step();
    }
}
