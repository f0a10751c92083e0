using Vantorel.Data.Packs;

namespace Vantorel.Shop.Views;

/// <summary>A bundle's picture above the stacks that it gives.</summary>
public class BundlePackDisplayer : SalePackDisplayer
{
    public Image? iconImage;
    public ItemCollectionDisplayer? rewardDisplayer;

    public override void SetRewards(Pack pack)
    {
        iconImage.Present(pack.Icon);
        rewardDisplayer?.ShowAll(pack.GetRewards());
    }
}
