namespace Vantorel.Engine.Tweening;

/// <summary>Runs all tweens, in the order of their creation, and makes those that belong to no object.</summary>
public static class Tweens
{
    private static readonly List<Tween> running = [];

    /// <summary>Hands each value on the way to <paramref name="show"/>.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> show) =>
        new ProgressTween(seconds, MathF.Abs(to - from), t => show(float.Lerp(from, to, t)));

    /// <inheritdoc cref="Value(float, float, float, Action{float})"/>
    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> show) =>
        new ProgressTween(seconds, Vector2.Distance(from, to), t => show(Vector2.Lerp(from, to, t)));

    /// <summary>Calls back later, by real time unless told otherwise.</summary>
    public static Tween Delay(float seconds, Action? then, bool realTime = true) =>
        new ProgressTween(seconds, 0, show: null).InRealTime(realTime).OnComplete(then);

    public static Sequence Sequence() => new();

    /// <summary>Ends the tweens of an object or component. Those of an object's components are not the object's.</summary>
    public static void Kill(object? target, bool complete = false) =>
        ForEachOf(target, complete ? static tween => tween.Kill(complete: true) : static tween => tween.Kill());

    public static void Pause(object? target) => ForEachOf(target, static tween => tween.Pause());

    public static void Resume(object? target) => ForEachOf(target, static tween => tween.Resume());

    public static bool IsTweening(object target) => running.Exists(tween => tween.IsActive && tween.Concerns(target));

    public static void KillAll() => running.ForEach(static tween => tween.Kill());

    internal static void Add(Tween tween) => running.Add(tween);

    /// <summary>A tween that a callback starts gets its first turn in the next frame.</summary>
    internal static void Step()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                if (!running[i].IsInSequence)
                    running[i].Advance();
            }
            catch (Exception exception) when (Log.Survive(exception))
            {
                running[i].Kill();
            }
        }

        running.RemoveAll(static tween => tween.IsInSequence || !tween.IsActive);
    }

    internal static void Reset()
    {
        KillAll();
        running.Clear();
    }

    private static void ForEachOf(object? target, Action<Tween> act)
    {
        for (int i = 0, count = running.Count; i < count && target is not null; i++)
        {
            if (!running[i].IsInSequence && running[i].Concerns(target))
                act(running[i]);
        }
    }

    private sealed class ProgressTween(float seconds, float distance, Action<float>? show) : Tween(null, seconds)
    {
        private protected override float Distance => distance;

        private protected override void Apply(float progress) => show?.Invoke(progress);
    }
}
