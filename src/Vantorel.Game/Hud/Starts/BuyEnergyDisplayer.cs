/*
 * Shows one energy offer and passes a press on its buy button to the owner. BuyEnergyPopup sets
 * the data and the handler, then calls Show; after a purchase it lowers the remaining count and
 * calls Reload to redraw. Nothing is bought or checked here. The setters return the displayer so
 * that calls can be chained.
 */
using System.Globalization;
using Vantorel.Data.Energy;

namespace Vantorel.Hud.Starts;

/// <summary>One of the daily energy offers: how much, for what, and how many more times today.</summary>
public class BuyEnergyDisplayer : Component
{
    public Text? txtAmount;
    public Text? txtRemain;
    public Image? imgIconPrice;
    public Text? txtContentPrice;
    public ButtonBase? btnBuy;

    private Action<BuyEnergyDisplayer>? onBuy;

    public BuyEnergyData? Data { get; private set; }

    public BuyEnergyDisplayer SetData(BuyEnergyData? data)
    {
        // Only stores the offer; the controls change at the next Show or Reload.
        Data = data;
        return this;
    }

    public BuyEnergyDisplayer OnBuy(Action<BuyEnergyDisplayer>? action)
    {
        onBuy = action;
        return this;
    }

    public BuyEnergyDisplayer Reload()
    {
        Show();
        return this;
    }

    public void Show()
    {
        if (Data is not { } offer)
        {
            SetAmount(null, false).SetRemain(null, false).SetIconPrice(null, false).SetContentPrice(null, false);
            return;
        }

        SetAmount(Times(offer.Item.Amount));
        SetRemain(Phrase.Key("Generic/txt_remain_today", offer.CurrentRemain));
        // An empty price leaves the price icon and text as they are.
        if (!offer.Price.IsEmpty)
            SetIconPrice(offer.Price.Icon).SetContentPrice(Times(offer.Price.Amount));
        // The last purchase takes the count from 1 to 0, and the Reload that follows disables the
        // button.
        SetStateBuyButton(offer.CurrentRemain > 0);
    }

    public BuyEnergyDisplayer SetAmount(Phrase text, bool show = true)
    {
        txtAmount.Present(text, show);
        return this;
    }

    public BuyEnergyDisplayer SetRemain(Phrase text, bool show = true)
    {
        txtRemain.Present(text, show);
        return this;
    }

    public BuyEnergyDisplayer SetIconPrice(Sprite? icon, bool show = true)
    {
        imgIconPrice.Present(icon, show);
        return this;
    }

    public BuyEnergyDisplayer SetContentPrice(Phrase text, bool show = true)
    {
        txtContentPrice.Present(text, show);
        return this;
    }

    public BuyEnergyDisplayer SetStateBuyButton(bool interactable, bool show = true)
    {
        btnBuy.Present(interactable, show);
        return this;
    }

    /// <summary>
    /// The handler is looked up at the press, so OnBuy may be called before or after this, and
    /// replacing it needs no new listener.
    /// </summary>
    protected override void OnStarted() => btnBuy?.AddListener(() => onBuy?.Invoke(this));

    private static string Times(int amount) => "x" + amount.GetGroupedString();
}
