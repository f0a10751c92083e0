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
