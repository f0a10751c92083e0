/*
 * Draws one payment option and decides whether its button can be pressed. Show first compares the
 * player's campaign stars with the option's requirement, then checks the stock for item prices,
 * and last fills in either the items or the store price. A press goes from the button wired in
 * OnCreate to the callback stored by OnBuy, which receives this row and reads the option from its
 * Model.
 */
using Vantorel.Data.Cards;
using Vantorel.UI.Items;

namespace Vantorel.Frontend.Cards;

/// <summary>One way to pay for a card level: items, or a store price, behind a number of campaign stars.</summary>
public sealed class CardPriceDisplayer : View<PriceOption>
{
    public SimpleItemCollectionDisplayer? priceDisplayers;
    public Text? requireText;
    public SceneObject? requireGO;
    public Text? productPriceText;
    public ButtonBase? buyButton;

    private Action<CardPriceDisplayer>? onBuy;

    public bool BuyEnabled => buyButton is { interactable: true };

    public override void Show()
    {
        if (Model is not { } option)
        {
            SetRequireContent("NO DATA").SetBuyButtonState(false).SetPrices([]);
            return;
        }

        var stars = PrefData.NumberStarCollected;
        // The star gate comes before any price check: with 12 stars and 15 required, the row shows
        // 15 and stays off whatever the stock. Exactly 15 passes.
        if (stars < option.starRequire)
        {
            SetRequireGO(true).SetRequireContent(option.starRequire.GetGroupedString()).SetBuyButtonState(false);
        }
        else
        {
            // A store price needs no stock, so its button is on once the stars suffice; an item
            // price also needs enough of its items.
            SetRequireGO(false)
                .SetRequireContent("")
                .SetBuyButtonState(option.IsProductIAP || GameResource.PlayerInventory.IsEnough(option.prices));
        }

        // Each branch clears the other kind of price, since a row may have shown the other kind
        // before.
        if (option.IsProductIAP)
            SetPrices([]).SetProductPriceContent(option.packPrice!.CurrentLocalizedPriceString);
        else
            SetPrices(option.prices).SetProductPriceContent("");
    }

    public CardPriceDisplayer OnBuy(Action<CardPriceDisplayer>? callback)
    {
        onBuy = callback;
        return this;
    }

    public CardPriceDisplayer SetRequireContent(string text)
    {
        requireText?.text = text;
        return this;
    }

    public CardPriceDisplayer SetBuyButtonState(bool enable)
    {
        buyButton?.SetState(enable);
        return this;
    }

    public CardPriceDisplayer SetPrices(ItemStack[] prices)
    {
        priceDisplayers?.ShowAll(prices);
        return this;
    }

    public CardPriceDisplayer SetRequireGO(bool show)
    {
        requireGO?.Active = show;
        return this;
    }

    public CardPriceDisplayer SetProductPriceContent(string text)
    {
        if (productPriceText is not null)
        {
            productPriceText.text = text;
            // An empty text hides the whole object, which is how item prices remove the store
            // price.
            productPriceText.Object.Active = text.Length > 0;
        }

        return this;
    }

    protected override void OnCreate() => buyButton?.AddListener(() => onBuy?.Invoke(this));
}

/// <summary>The ways to pay for one card level.</summary>
public sealed class CardPriceCollectionDisplayer : CollectionDisplayer<CardPriceDisplayer, PriceOption>;
