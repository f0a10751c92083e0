/*
 * Spreads one progress from 0 to 1 over several fills of the same bar. SetProgress tweens a count
 * of layers, and each step of the primary tween splits that count into a fill and a layer number
 * and reports the overall share. Setting CurrentLayer updates the caption and calls the listener,
 * but only when the number changes. The next move reads its start back from the fill and
 * CurrentLayer.
 */
namespace Vantorel.UI.Bars;

/// <summary>A bar that fills several times over, and says which layer it is on.</summary>
public class ProgressLayer : ProgressBar
{
    public int layer = 1;
    public Text? layerContent;

    private Action<int>? onLayerChange;

    public int Layer => layer;
    public float ProgressPerLayer => Numbers.Ratio(1, layer);

    public int CurrentLayer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnCurrentLayerChanged(value);
            onLayerChange?.Invoke(value);
        }
    }

    public ProgressLayer SetLayerContent(Phrase text, bool show = true)
    {
        layerContent.Present(text, show);
        return this;
    }

    public ProgressLayer OnLayerChange(Action<int>? action)
    {
        onLayerChange = action;
        return this;
    }

    public override void Reset()
    {
        // Written directly because the setter below skips the caption when the layer is already 1.
        SetLayerContent("x1");
        CurrentLayer = 1;
        base.Reset();
    }

    public override void SetProgress(
        float progress,
        Ease primaryEase,
        float primaryDelay,
        Ease secondEase,
        float secondDelay,
        float duration,
        Action? onComplete
    )
    {
        StopMoving();
        PrimaryTween = Move(primaryBar, ShowPrimary)?.Eased(primaryEase).Delayed(primaryDelay).OnComplete(onComplete);
        SecondTween = Move(secondBar, value => SetSecondFillAmount(FillOf(value)))
            ?.Eased(secondEase)
            .Delayed(secondDelay);

        Tween? Move(Image? bar, Action<float> show) =>
            bar is null ? null : Tweens.Value(LayersOf(bar), layer * progress, duration, show).BoundTo(this);
    }

    /// <summary>
    /// Measured in layers, so the inherited speed means layers per second: from 0.5 to 2.5 layers
    /// at speed 1 takes 2 seconds before the limits apply.
    /// </summary>
    protected override float WayTo(float progress) => layer * progress - LayersOf(primaryBar);

    protected virtual void OnCurrentLayerChanged(int value) => SetLayerContent($"x{value}");

    /// <summary>A whole number of layers is a full bar, not an empty one.</summary>
    private static float FillOf(float layers) => layers > 0 ? layers - MathF.Ceiling(layers) + 1 : 0;

    private float LayersOf(Image? bar) => (bar?.fillAmount ?? 0) + Math.Max(0, CurrentLayer - 1);

    /// <summary>
    /// With 4 layers and a progress of 0.625, the count ends at 2.5: half a fill on layer 3.
    /// </summary>
    private void ShowPrimary(float layers)
    {
        var progress = layers * ProgressPerLayer;
        SetPrimaryFillAmount(FillOf(layers));
        OnProgressChanged(progress);
        ProgressChanged?.Invoke(progress);
        CurrentLayer = (int)MathF.Ceiling(layers);
    }
}
