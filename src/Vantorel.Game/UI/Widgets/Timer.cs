namespace Vantorel.UI.Widgets;

/// <summary>A countdown or stopwatch that reports its time in every frame. Starting it ends the run before, silently.</summary>
public class Timer : Component
{
    /// <summary>Decades, yet small enough that single precision still tells one frame from the next at the start.</summary>
    private const float Eternity = 1e9f;

    public bool stopOnDisable;

    private Tween? tween;

    public void Countdown(
        TimeSpan duration,
        Action<TimeSpan>? onUpdate,
        Action? onComplete = null,
        bool ignoreTimescale = false
    ) => Countdown((float)duration.TotalSeconds, InSeconds(onUpdate), onComplete, ignoreTimescale);

    public void Countdown(
        float duration,
        Action<float>? onUpdate,
        Action? onComplete = null,
        bool ignoreTimescale = false
    ) => Run(duration, 0, duration, onUpdate, ignoreTimescale).OnComplete(onComplete);

    public void Tick(Action<TimeSpan>? onUpdate, bool ignoreTimescale = false) =>
        Tick(InSeconds(onUpdate), ignoreTimescale);

    public void Tick(Action<float>? onUpdate, bool ignoreTimescale = false) =>
        Run(0, Eternity, Eternity, onUpdate, ignoreTimescale);

    public void Stop() => tween?.Kill();

    public void Pause() => tween?.Pause();

    public void Resume() => tween?.Resume();

    protected override void OnDisabled()
    {
        if (stopOnDisable)
            Stop();
    }

    private static Action<float> InSeconds(Action<TimeSpan>? onUpdate) =>
        seconds => onUpdate?.Invoke(TimeSpan.FromSeconds(seconds));

    private Tween Run(float from, float to, float seconds, Action<float>? onUpdate, bool realTime)
    {
        Stop();
        return tween = Tweens
            .Value(from, to, seconds, value => onUpdate?.Invoke(value))
            .Eased(Ease.Linear)
            .InRealTime(realTime)
            .BoundTo(this);
    }
}
