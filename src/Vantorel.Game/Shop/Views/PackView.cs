using System.Globalization;
using Vantorel.Data.Packs;

namespace Vantorel.Shop.Views;

/// <summary>One pack for sale: what it gives, what it costs, and how long its sale lasts.</summary>
public class PackView : View<Pack>
{
    public Image? iconImage;
    public Text? nameText;
    public Text? descriptionText;
    public ItemCollectionDisplayer? rewardDisplayer;
    public ButtonBase? selectButton;

    /// <summary>The price in the store, or the amount of an item price.</summary>
    public Text? priceText;

    /// <summary>The item that an item price is paid in; hidden for the store and for adverts.</summary>
    public Image? priceIcon;

    /// <summary>Shown on a pack that is paid for by an advert.</summary>
    public SceneObject? advertMark;
    public Text? oldPriceText;
    public SceneObject? hotLabel;

    /// <summary>The badge around <see cref="saleText"/>, shown with it.</summary>
    public SceneObject? saleLabel;
    public Text? saleText;
    public Timer? saleTimer;
    public Text? saleTimerText;

    private Action<PackView>? onSelected;

    public PackView OnSelect(Action<PackView>? action)
    {
        onSelected = action;
        return this;
    }

    public override void Show()
    {
        if (Model is not { } pack)
        {
            Object.Active = false;
            return;
        }

        iconImage.Present(pack.Icon);
        nameText.Present(Localization.Transition(pack.DisplayName));
        descriptionText.Present(Localization.Transition(pack.DisplayDescription));
        rewardDisplayer?.ShowAll(pack.GetRewards());
        ShowPrice(pack);
        ShowSale(pack);
    }

    protected override void OnStarted() => selectButton?.AddListener(() => onSelected?.Invoke(this));

    private void ShowPrice(Pack pack)
    {
        var storePrice = pack.IsProductIAP;
        var advert = !storePrice && pack.IsVideoReward;
        priceText.Present(
            storePrice ? pack.CurrentLocalizedPriceString
            : advert ? Localization.Transition("Generic/title_free")
            : pack.price.Amount.GetGroupedString()
        );
        priceIcon.Present(pack.price.Item?.Icon, !storePrice && !advert);
        if (advertMark.Exists())
            advertMark.Active = advert;
    }

    private void ShowSale(Pack pack)
    {
        var onSale = pack.IsProductIAP && pack.IsSaling;
        oldPriceText.Present(pack.OriginLocalizedPriceString, onSale);
        saleText.Present(Percent(pack.GetPercentSaling()), onSale);
        if (saleLabel.Exists())
            saleLabel.Active = onSale;
        if (hotLabel.Exists())
            hotLabel.Active = pack.IsHot;

        if (!saleTimer.Exists())
            return;

        saleTimer.Object.Active = onSale;
        if (onSale)
            saleTimer.Countdown(pack.SaleTime - Clock.Now, left => saleTimerText.Present(Clockface(left)), Show, true);
        else
            saleTimer.Stop();
    }

    private static string Percent(float share) => "-" + (share * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>Hours, minutes and seconds, with as many hours as are left.</summary>
    public static string Clockface(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:mm}:{2:ss}", (int)left.TotalHours, left, left);
}
