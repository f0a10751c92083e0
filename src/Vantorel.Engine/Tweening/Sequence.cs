namespace Vantorel.Engine.Tweening;

/// <summary>Plays tweens one after another or side by side, as one tween. Set each one up before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float lastStart;
    private float position;

    internal Sequence()
        : base(null, 0) => Ease = Ease.Linear;

    internal override bool HasLostTarget => base.HasLostTarget || steps.Exists(static step => step.Tween.HasLostTarget);

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(lastStart = Duration, tween);

    /// <summary>Adds a call after everything so far.</summary>
    public Sequence Then(Action call) => Then(Tweens.Delay(0, call));

    /// <summary>Adds a tween that starts together with the one before.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence ThenWait(float seconds) => Then(Tweens.Delay(seconds, null));

    /// <summary>Adds a tween that starts so many seconds into the sequence.</summary>
    public Sequence At(float seconds, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("A sequence cannot hold an endless tween; loop the sequence.", nameof(tween));

        // The steps after it need its duration now, so a speed counts from where the target stands.
        if (tween.Speed is not null)
            tween.Measure();
        tween.Speed = null;
        tween.IsInSequence = true;
        steps.Add((seconds, tween));
        Duration = Math.Max(Duration, seconds + tween.TotalDuration);
        return this;
    }

    internal override bool Concerns(object target)
    {
        foreach (var (_, tween) in steps)
        {
            if (tween.Concerns(target))
                return true;
        }

        return base.Concerns(target);
    }

    private protected override void Apply(float progress)
    {
        var time = progress * Duration;
        if (time < position)
            RewindTo(time);
        position = time;

        for (var i = 0; i < steps.Count && IsActive; i++)
            steps[i].Tween.Seek(progress >= 1 ? double.PositiveInfinity : time - steps[i].Start);
    }

    private protected override void ShowStart() => RewindTo(0);

    private protected override void EndCycle(bool backward)
    {
        Apply(backward ? 0 : 1);
        if (!Yoyo && IsActive)
            RewindTo(0);
    }

    private void RewindTo(float time)
    {
        position = time;
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            if (steps[i].Start + steps[i].Tween.TotalDuration >= time)
                steps[i].Tween.Rewind();
        }
    }
}
