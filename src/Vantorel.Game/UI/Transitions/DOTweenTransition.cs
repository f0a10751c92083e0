namespace Vantorel.UI.Transitions;

/// <summary>One property of one object that changes as part of a <see cref="DOTweenAnimation"/>.</summary>
public abstract class DOTweenTransition : Component
{
    public float delay;
    public float duration = 0.5f;
    public Ease ease = Ease.Linear;
    public bool ignoreTimeScale;

    public Tween? Tween { get; set; }
    public float TotalDuration => duration + delay;

    /// <summary>Ends it where it stands, without its completion.</summary>
    public void Stop() => Tween?.Kill();

    /// <summary>Puts the target back to where the transition begins.</summary>
    public abstract void ResetState();

    public abstract void DoTransition(Action? onCompleted, bool restart);
}

/// <inheritdoc/>
public abstract class DOTweenTransition<TTarget> : DOTweenTransition
    where TTarget : class, IPerishable
{
    /// <summary>By default, that of its own object.</summary>
    public TTarget? target;

    private TTarget? LiveTarget =>
        (target ?? Object as TTarget ?? Object.Get<TTarget>()) is { IsDestroyed: false } live ? live : null;

    public sealed override void ResetState()
    {
        if (LiveTarget is { } subject)
            Rewind(subject);
    }

    public sealed override void DoTransition(Action? onCompleted, bool restart)
    {
        Stop();
        if (restart)
            ResetState();

        if (LiveTarget is { } subject)
            Tween = Begin(subject).Eased(ease).InRealTime(ignoreTimeScale).Delayed(delay).OnComplete(onCompleted);
        else
            onCompleted?.Invoke();
    }

    protected abstract void Rewind(TTarget subject);

    protected abstract Tween Begin(TTarget subject);
}
