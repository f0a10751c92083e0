namespace Vantorel.UI.Bars;

/// <summary>A health bar that drops at once and leaves a trail to catch up.</summary>
public class BaseBar : Component
{
    /// <summary>The trail. Its width at the start is that of the full bar.</summary>
    public required Image imgCurrentHpLerp;

    public required Image imgCurrentHpReal;

    /// <summary>The seconds that the trail takes for the whole bar.</summary>
    public float updateSpeedSecond;

    private float maxWidth;
    private Tween? trail;

    public void FillBar(Image img, float fillAmount) => img.Rect.Width = maxWidth * Numbers.Clamp01(fillAmount);

    public virtual void HandleBarChanged(float pct)
    {
        if (!Object.ActiveInHierarchy)
            return;

        var start = Numbers.Ratio(imgCurrentHpLerp.Rect.Width, maxWidth);
        trail?.Kill();
        trail = Tweens
            .Value(start, pct, updateSpeedSecond * MathF.Abs(pct - start), share => FillBar(imgCurrentHpLerp, share))
            .Eased(Ease.Linear)
            .BoundTo(this);
        FillBar(imgCurrentHpReal, pct);
    }

    protected override void OnCreate() => maxWidth = imgCurrentHpLerp.Rect.Width;

    protected override void OnEnabled()
    {
        FillBar(imgCurrentHpLerp, 1);
        FillBar(imgCurrentHpReal, 1);
    }

    protected override void OnDisabled() => trail?.Kill();
}
