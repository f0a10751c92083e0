namespace Vantorel.Shop.Hive;

/// <summary>The light that runs over a board of cells before it settles on the one that was won.</summary>
public static class LightRun
{
    private const int BlinkPasses = 10;
    private const int SettleSteps = 5;

    /// <summary>Lights a cell a step at a time; a missing cell is passed over without waiting.</summary>
    public static IEnumerable<Wait> Jumps(int jumps, float step, Func<Image?> nextCell)
    {
        for (var jump = 0; jump < jumps; jump++)
        {
            if (nextCell() is not { } highlight)
                continue;

            highlight.Alpha = 1;
            yield return Wait.Seconds(step);
            highlight.Alpha = 0;
        }
    }

    /// <summary>Blinks the won cell, back and forth, and holds it for a moment before it is left lit.</summary>
    public static IEnumerable<Wait> Blink(Image highlight, float step)
    {
        highlight.Alpha = 0;
        highlight.TweenFade(1, step * 0.5f).Looping(BlinkPasses, yoyo: true);
        yield return Wait.Seconds(step * SettleSteps);
        Tweens.Kill(highlight);
        highlight.Alpha = 1;
    }

    /// <summary>From the fewest jumps up to, not including, the most.</summary>
    public static (int Jumps, float Step) Pace(float duration, Vector2 jumpTime)
    {
        var jumps = Math.Max(1, Rng.Range((int)jumpTime.X, (int)jumpTime.Y));
        return (jumps, duration / jumps);
    }
}
