namespace Vantorel.UI.Bars;

/// <summary>A bar of two fills: the second runs ahead when it grows, and trails behind when it shrinks.</summary>
public class ProgressBar : Component
{
    public Image? primaryBar;
    public Image? secondBar;

    /// <summary>With <see cref="delay"/>, for the fill that follows.</summary>
    public Ease ease = Ease.InSine;

    public float delay;

    /// <summary>Whole bars per second.</summary>
    public float speed = 1;

    /// <summary>The fewest and the most seconds that a change takes.</summary>
    public Vector2 durationLimit;

    public Text? title;
    public Text? content;
    public bool resetOnEnable;

    protected Tween? PrimaryTween { get; set; }
    protected Tween? SecondTween { get; set; }
    protected Action<float>? ProgressChanged { get; private set; }

    public ProgressBar SetTitle(Phrase text, bool show = true) => After(() => title.Present(text, show));

    public ProgressBar SetContent(Phrase text, bool show = true)
    {
        content.Present(text, show);
        return this;
    }

    public ProgressBar SetPrimaryIcon(Sprite? icon, bool show = true) => After(() => primaryBar.Present(icon, show));

    public ProgressBar SetSecondIcon(Sprite? icon, bool show = true) => After(() => secondBar.Present(icon, show));

    public ProgressBar SetPrimaryColor(Color color) => After(() => primaryBar?.color = color);

    public ProgressBar SetSecondColor(Color color) => After(() => secondBar?.color = color);

    public virtual ProgressBar SetPrimaryFillAmount(float fillAmount)
    {
        primaryBar?.fillAmount = Numbers.Clamp01(fillAmount);
        return this;
    }

    public ProgressBar SetSecondFillAmount(float fillAmount)
    {
        secondBar?.fillAmount = Numbers.Clamp01(fillAmount);
        return this;
    }

    public ProgressBar SetResetOnEnable(bool reset) => After(() => resetOnEnable = reset);

    /// <summary>Called at every step of a change, with the value that the bar is heading for.</summary>
    public ProgressBar OnProgressChange(Action<float>? action) => After(() => ProgressChanged = action);

    public virtual void Reset() =>
        SetPrimaryFillAmount(0)
            .SetSecondFillAmount(0)
            .SetTitle(null, false)
            .SetContent(0f.ToString("00.00%", Localization.NumberFormat))
            .OnProgressChange(null);

    /// <summary>Moves to a share of the whole. The change before it ends without its completion.</summary>
    public void SetProgress(float progress, Action? onComplete = null)
    {
        var way = WayTo(progress);
        var duration = MathF.Max(durationLimit.X, MathF.Min(durationLimit.Y, Numbers.Ratio(MathF.Abs(way), speed)));
        if (way >= 0)
            SetProgress(progress, ease, delay, Ease.Linear, 0, duration, onComplete);
        else
            SetProgress(progress, Ease.Linear, 0, ease, delay, duration, onComplete);
    }

    public virtual void SetProgress(
        float progress,
        Ease primaryEase,
        float primaryDelay,
        Ease secondEase,
        float secondDelay,
        float duration,
        Action? onComplete
    )
    {
        var end = Numbers.Clamp01(progress);
        StopMoving();
        PrimaryTween = primaryBar
            ?.TweenFill(end, duration)
            .Eased(primaryEase)
            .Delayed(primaryDelay)
            .InRealTime()
            .OnUpdate(Report)
            .OnComplete(onComplete);
        SecondTween = secondBar?.TweenFill(end, duration).Eased(secondEase).Delayed(secondDelay);

        void Report()
        {
            OnProgressChanged(primaryBar!.fillAmount);
            ProgressChanged?.Invoke(end);
        }
    }

    /// <summary>How many whole bars lie between what is shown and that progress.</summary>
    protected virtual float WayTo(float progress) => progress - (primaryBar?.fillAmount ?? 0);

    protected virtual void OnProgressChanged(float progress) =>
        SetContent(progress.ToString("#0.00%", Localization.NumberFormat));

    protected override void OnEnabled()
    {
        if (resetOnEnable)
            Reset();
    }

    protected override void OnDisabled() => StopMoving();

    protected void StopMoving()
    {
        PrimaryTween?.Kill();
        SecondTween?.Kill();
    }

    private ProgressBar After(Action change)
    {
        change();
        return this;
    }
}
