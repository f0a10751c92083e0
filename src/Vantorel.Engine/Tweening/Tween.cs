namespace Vantorel.Engine.Tweening;

/// <summary>
/// A change over time. It starts by itself, reads its starting value when its delay is over, and takes the options of
/// <see cref="TweenOptions"/> until then. Once it has ended, nothing done to it has any effect.
/// </summary>
public abstract class Tween
{
    /// <summary>A number of loops without end.</summary>
    public const int Forever = -1;

    private double elapsed;
    private int cycle;
    private bool hasBegun;
    private bool isPaused;
    private bool isComplete;
    private bool isKilled;

    private protected Tween(object? target, float seconds)
    {
        Target = target;
        Duration = seconds > 0 ? seconds : 0;
        Tweens.Add(this);
    }

    /// <summary>Neither completed nor killed; it may be paused or still in its delay.</summary>
    public bool IsActive => !isComplete && !isKilled && !HasLostTarget;

    public bool IsPlaying => IsActive && !isPaused;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; internal set; }

    internal object? Target { get; set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal Curve? Curve { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal bool Yoyo { get; set; }

    internal bool UsesRealTime { get; set; }

    internal float? Speed { get; set; }

    internal bool IsInSequence { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Looped { get; set; }

    internal Action? Completed { get; set; }

    internal float TotalDuration => Loops == Forever ? float.PositiveInfinity : Delay + Duration * Loops;

    internal virtual bool HasLostTarget => Target is IPerishable { IsDestroyed: true };

    /// <summary>The length of the way, for a tween that is given a speed.</summary>
    private protected virtual float Distance => 0;

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    /// <summary>Goes back to the starting value and plays from there, delay included.</summary>
    public void Restart()
    {
        if (!IsActive)
            return;
        Rewind();
        (elapsed, isPaused) = (0, false);
    }

    /// <summary>Ends it where it stands, or with <paramref name="complete"/> at its end, callbacks included.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && Loops != Forever)
            Seek(double.PositiveInfinity);
        isKilled = true;
    }

    internal virtual bool Concerns(object target) => Target == target;

    internal void Advance()
    {
        var delta = UsesRealTime ? Time.RealDelta : Time.Delta;
        if (isPaused || (delta == 0 && (Speed is not null || TotalDuration > 0)))
            return;
        elapsed += delta;
        Seek(elapsed);
    }

    /// <summary>Moves forward to so many seconds after its creation.</summary>
    internal void Seek(double time)
    {
        time -= Delay;
        if (!IsActive || time < -Time.Tolerance)
            return;
        if (!hasBegun)
            Begin();

        var ends = Loops != Forever && time >= (double)Duration * Loops - Time.Tolerance;
        var cycles =
            ends ? Loops
            : Duration > 0 ? Math.Max(0, time) / Duration
            : 0;
        var current = ends ? Loops - 1 : (int)cycles;
        while (cycle < current && IsActive)
        {
            EndCycle(IsBackward);
            cycle++;
            Looped?.Invoke();
        }

        if (IsActive)
            Show((float)(cycles - current));
        if (IsActive)
            Updated?.Invoke();
        if (!ends || !IsActive)
            return;

        isComplete = true;
        Completed?.Invoke();
    }

    internal void Rewind()
    {
        if (!hasBegun || isKilled || HasLostTarget)
            return;
        (cycle, isComplete) = (0, false);
        ShowStart();
    }

    /// <summary>Reads the starting value, and works out the duration if it follows from a speed.</summary>
    internal void Measure()
    {
        Capture();
        if (Speed is { } speed)
            Duration = Math.Max(0, Numbers.Ratio(Distance, speed));
    }

    private protected virtual void Capture() { }

    /// <summary>Shows the state at this share of the way.</summary>
    private protected abstract void Apply(float progress);

    private protected virtual void ShowStart() => Show(0);

    private protected virtual void EndCycle(bool backward) { }

    private bool IsBackward => Yoyo && cycle % 2 == 1;

    private void Begin()
    {
        hasBegun = true;
        Measure();
    }

    private void Show(float time)
    {
        var t = IsBackward ? 1 - time : time;
        Apply(Curve?.Evaluate(t) ?? Ease.Evaluate(t));
    }
}
