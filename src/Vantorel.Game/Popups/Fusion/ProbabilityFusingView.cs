using Vantorel.Data.Fusions;

namespace Vantorel.Popups.Fusion;

/// <summary>An outcome of the fusion and its chance now.</summary>
public class ProbabilityFusingView : View<ProbabilityFusionItem>
{
    public ImageElement itemIcon = new();
    public TMPElement itemValue = new();

    public override void Show()
    {
        itemIcon.SetVisible(Model is not null);
        itemValue.SetVisible(Model is not null);
        if (Model is null)
            return;

        itemValue.SetText(
            Model.probability.ToString(Localization.NumberFormat) + Localization.NumberFormat.PercentSymbol,
            false
        );
        itemIcon.SetSprite(Model.item.Icon ?? FailureIcon);
    }

    /// <summary>Shown for the outcome that gives nothing.</summary>
    public Sprite? FailureIcon { get; set; }
}
