using System.Globalization;
using Vantorel.Data.Packs;

namespace Vantorel.Shop.Views;

/// <summary>One pack for sale: what it gives, what it costs, and how long its sale lasts.</summary>
public class PackView : View<Pack>
{
    public Image? packIcon;
    public Image? packFrame;
    public Text? packName;
    public Text? packDescription;

    /// <summary>The item that a pack paid in items costs, with its amount.</summary>
    public ItemView? itemPriceView;
    public ItemView? itemRewardTemplate;
    public SceneObject? itemRewardLayout;

    /// <summary>The store price before the sale, shown only while the sale lasts.</summary>
    public Text? originProductPrice;
    public Text? currentProductPrice;
    public SceneObject? hotLabel;
    public Text? hotTitle;
    public SceneObject? saleLabel;
    public Text? saleTitle;
    public Timer? saleTimer;
    public Text? saleTime;
    public ButtonBase? selectButton;

    /// <summary>Shown on a pack that is paid for by an advert, whose item price only marks it as no store product.</summary>
    public SceneObject? advertMark;

    protected ViewTable<ItemView, IItemInstance>? rewardViewTable;

    private Action<PackView>? onSelected;
    private Action<PackView>? onCoundownCompleted;

    public Image? PackIcon => packIcon;
    public Image? PackFrame => packFrame;
    public Text? PackName => packName;
    public Text? PackDescription => packDescription;
    public ItemView? ItemPriceView => itemPriceView;
    public Text? OriginProductPrice => originProductPrice;
    public Text? CurrentProductPrice => currentProductPrice;
    public SceneObject? HotLabel => hotLabel;
    public Text? HotTitle => hotTitle;
    public SceneObject? SaleLabel => saleLabel;
    public Text? SaleTitle => saleTitle;
    public Timer? SaleTimer => saleTimer;
    public Text? SaleTime => saleTime;
    public ButtonBase? SelectButton => selectButton;

    public PackView OnSelect(Action<PackView>? action)
    {
        onSelected = action;
        return this;
    }

    public PackView OnCoundownComplete(Action<PackView>? action)
    {
        onCoundownCompleted = action;
        return this;
    }

    public override void Show()
    {
        if (Model is not { } pack)
            return;

        packIcon.Present(pack.Icon);
        if (packFrame.Exists())
            packFrame.overrideSprite = pack.frame;
        packName.PresentKey(pack.DisplayName);
        packDescription.PresentKey(pack.DisplayDescription);
        rewardViewTable?.SetModels(pack.GetRewards()).Show();

        if (pack.IsProductIAP)
            ShowStorePrice(pack);
        else
            ShowItemPrice(pack);
    }

    public virtual void OnSelectButtonClicked() => onSelected?.Invoke(this);

    /// <summary>
    /// The time left of a sale: whole days first when there are any, marked in the player's language, hours when at
    /// least one is left, then minutes and seconds, every field of two digits: "2d 03:04:05", "01:05:09", "05:09".
    /// </summary>
    public static string SaleClock(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        if (left.Days > 0)
            return string.Format(
                    CultureInfo.InvariantCulture,
                    Localization.Transition("Generic/txt_sale_days"),
                    left.Days
                )
                + " "
                + left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        return left.ToString(left.Hours > 0 ? @"hh\:mm\:ss" : @"mm\:ss", CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        if (itemRewardTemplate.Exists() && itemRewardLayout.Exists())
            rewardViewTable = new(itemRewardTemplate, itemRewardLayout);
    }

    protected override void OnStarted() => selectButton?.AddListener(OnSelectButtonClicked);

    private void ShowItemPrice(Pack pack)
    {
        Hide(hotLabel);
        Hide(saleLabel);
        hotTitle.Present(null, false);
        saleTitle.Present(null, false);
        saleTime.Present(null, false);
        originProductPrice.Present(null, false);
        StopSaleTimer();

        var advert = pack.IsVideoReward;
        currentProductPrice.PresentKey("Generic/title_free", advert);
        itemPriceView.Present(pack.price, !advert);
        if (advertMark.Exists())
            advertMark.Active = advert;
    }

    private void ShowStorePrice(Pack pack)
    {
        if (advertMark.Exists())
            advertMark.Active = false;
        // A row handed from an item pack to a store pack keeps no stale item price.
        itemPriceView.Present(null, false);

        var hot = pack.IsHot;
        if (hotLabel.Exists())
            hotLabel.Active = hot;
        hotTitle.PresentKey("LocalShop/title_hot", hot);

        var onSale = pack.IsSaling;
        if (saleLabel.Exists())
            saleLabel.Active = onSale;
        saleTitle.Present(pack.GetPercentSaling().ToString("-0%", Localization.NumberFormat), onSale);
        originProductPrice.Present(pack.OriginLocalizedPriceString, onSale);
        saleTime.Present(null, onSale);
        if (onSale)
            StartSaleTimer(pack);
        else
            StopSaleTimer();

        currentProductPrice.Present(pack.CurrentLocalizedPriceString);
    }

    private void StartSaleTimer(Pack pack)
    {
        if (!saleTimer.Exists())
            return;

        saleTimer.Object.Active = true;
        saleTimer.Countdown(
            pack.SaleTime - Clock.Now,
            left => saleTime.Present(SaleClock(left)),
            () => onCoundownCompleted?.Invoke(this),
            true
        );
    }

    private void StopSaleTimer()
    {
        if (!saleTimer.Exists())
            return;

        saleTimer.Stop();
        saleTimer.Object.Active = false;
    }

    private static void Hide(SceneObject? piece)
    {
        if (piece.Exists())
            piece.Active = false;
    }
}
