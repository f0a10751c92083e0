/*
 * Draws a benefit as an icon and a sentence; without a model both are hidden, so a reused row
 * keeps nothing of its last benefit.
 */
using System.Globalization;
using Vantorel.Data.Vips;

namespace Vantorel.Shop.Vip;

/// <summary>One benefit of a VIP level, its amount written into its words.</summary>
public class VipBenefitDisplayer : View<ItemVip.VipBenefit>
{
    public Image? iconImage;
    public Text? descriptionText;

    public override void Show()
    {
        var benefit = Model;
        SetIcon(benefit?.Icon, benefit is not null);
        SetDescription(benefit is null ? null : Describe(benefit), benefit is not null);
    }

    public VipBenefitDisplayer SetIcon(Sprite? icon, bool show)
    {
        iconImage.Present(icon, show);
        return this;
    }

    public VipBenefitDisplayer SetDescription(Phrase content, bool show)
    {
        descriptionText.Present(content, show);
        return this;
    }

    /// <summary>
    /// Description is a text key, not finished words; Param is the value put into the translated
    /// text.
    /// </summary>
    private static Phrase Describe(ItemVip.VipBenefit benefit) => Phrase.Key(benefit.Description, benefit.Param);
}
