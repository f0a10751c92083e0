/*
 * Extends the item slot with what a pack needs: contents, price and marks. Show lets the base draw
 * the slot, then takes one of three ways: no model clears the prices and marks, an item that is
 * not a pack keeps just the base drawing, and a pack fills in the rest. The store price and the
 * item price exclude each other, so every path that shows one hides the other.
 */
using Vantorel.Data.Packs;
using Vantorel.UI.Slots;

namespace Vantorel.UI.Packs;

/// <summary>A pack in an item slot: its rewards, and its store price with the hot and sale marks, or its item price.</summary>
public class SimplePackDisplayer : SelectableItemDisplayer
{
    /// <summary>Kept for templates that set it; the slot draws no frame of its own.</summary>
    public bool useSaleFrame;
    public ItemCollectionDisplayer? rewardDisplayer;
    public ItemDisplayer? priceDisplayer;
    public Image? packFrame;
    public Text? originPice;
    public Text? currentPrice;
    public SceneObject? hotLabel;
    public Text? hotTitle;
    public SceneObject? saleLabel;
    public Text? saleTitle;

    public SimplePackDisplayer() => prefectSize = new Vector2(100, 100);

    public Image? PackFrame => packFrame;
    public Text? OriginPice => originPice;
    public Text? CurrentPrice => currentPrice;
    public SceneObject? HotLabel => hotLabel;
    public Text? HotTitle => hotTitle;
    public SceneObject? SaleLabel => saleLabel;
    public Text? SaleTitle => saleTitle;

    public override void Show()
    {
        base.Show();
        if (Model is null)
        {
            currentPrice.Present(null, false);
            originPice.Present(null, false);
            Switch(saleLabel, false);
            Switch(hotLabel, false);
            SetPrice(null, false);
            return;
        }

        if (Model.Item is not Pack pack)
            return;

        SetRewards(pack.GetRewards(), true);

        // One flag drives the sale label, the original price and the percentage, so they agree
        // with each other.
        var onSale = pack.IsSaling;
        Switch(saleLabel, onSale);
        originPice.Present(pack.OriginLocalizedPriceString, onSale);
        if (onSale)
            saleTitle.Present(
                ((int)(pack.GetPercentSaling() * 100)).ToString(Localization.NumberFormat)
                    + Localization.NumberFormat.PercentSymbol
            );

        Switch(hotLabel, pack.IsHot);
        if (pack.IsHot)
            hotTitle.PresentKey("HOT");

        // A pack sold through the store shows its localized price text; any other shows pack.price
        // as an item.
        var store = pack.IsProductIAP;
        currentPrice.Present(pack.CurrentLocalizedPriceString, store);
        if (store)
            SetPrice(null, false);
        else
            SetPrice(pack.price, true);
    }

    public SimplePackDisplayer SetPrice(IItemInstance? item, bool show)
    {
        // Exists is asked on a field that may be null, so templates without a price display pass
        // through unharmed.
        if (!priceDisplayer.Exists())
            return this;

        priceDisplayer.Object.Active = show;
        if (show)
            priceDisplayer.SetModel(item).Show();
        return this;
    }

    public SimplePackDisplayer SetRewards(IItemInstance[] rewards, bool show)
    {
        if (!rewardDisplayer.Exists())
            return this;

        rewardDisplayer.Enabled = show;
        // Capacity is set to the number of rewards, so the display matches this pack's contents.
        if (show)
            rewardDisplayer.SetItems(rewards).SetCapacity(rewards.Length).Show();
        return this;
    }

    private static void Switch(SceneObject? piece, bool show)
    {
        if (piece.Exists())
            piece.Active = show;
    }
}
