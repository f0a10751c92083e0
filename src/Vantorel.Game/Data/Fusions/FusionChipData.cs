namespace Vantorel.Data.Fusions;

/// <summary>The chips and the lucky materials that the fusion screen lists.</summary>
public class FusionChipData : Asset
{
    public ItemStack[] chipIdItems = [];
    public ProbabilityFusionItem[] extendLuckyItems = [];

    public ItemStack[] ChipIdItems
    {
        get => chipIdItems;
        set => chipIdItems = value;
    }

    public ProbabilityFusionItem[] ExtendLuckyItems
    {
        get => extendLuckyItems;
        set => extendLuckyItems = value;
    }
}
