namespace Vantorel.Tools.Playing;

/// <summary>Works the pointer and the back key as a player would.</summary>
public static class Hand
{
    public static void ClickAt(this GameRun run, Vector2 point)
    {
        InputQueue.Move(point);
        InputQueue.Press();
        InputQueue.Release();
        run.Step(2);
    }

    public static void Drag(this GameRun run, Vector2 from, Vector2 to, float seconds)
    {
        InputQueue.Move(from);
        InputQueue.Press();
        run.Step();

        var frames = Math.Max(1, (int)(seconds / Time.FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            InputQueue.Move(Vector2.Lerp(from, to, (float)frame / frames));
            run.Step();
        }

        InputQueue.Release();
        run.Step();
    }

    public static void PressBack(this GameRun run)
    {
        InputQueue.Back();
        run.Step();
    }
}
