/*
 * Shows one subscription at a time out of the packs in ShopData, deactivated ones included.
 * Showing the popup hides the view, so SetPack has to follow before a pack is seen. SetPack fills
 * the view, wires its buy buttons and moves CurrentIndex to the pack; the next and previous
 * buttons work the other way, through the CurrentIndex setter, which calls SetPack. The head panel
 * is hidden on showing and brought back on hiding.
 */
using Vantorel.Data.Packs;
using Vantorel.Frontend.Head;
using Vantorel.Platform;
using Vantorel.Services.Purchases;
using Vantorel.Shop;
using Vantorel.Shop.Views;

namespace Vantorel.Popups.Subscriptions;

/// <summary>Pages through the subscriptions and sells any of the three terms of the one shown.</summary>
public class SubscriptionPopup : BasePopup
{
    public required ShopData data;
    public SubscriptionPackView? view;
    public ButtonBase? nextButton;
    public ButtonBase? previousButton;
    public ButtonBase? privacyButton;

    /// <summary>Its button is shown only when there is a page to open.</summary>
    public string privacyPage = "";

    private int currentIndex;
    private int capacity;

    /// <summary>
    /// A value past either end wraps round: with 3 packs, 3 becomes 0 and -1 becomes 2.
    /// </summary>
    public int CurrentIndex
    {
        get => currentIndex;
        set
        {
            var wrapped =
                value >= capacity ? 0
                : value < 0 ? capacity - 1
                : value;
            // SetPack writes the index back through this setter. The return here, with the index
            // stored before SetPack is called, keeps the two from calling each other for ever.
            if (wrapped == currentIndex)
                return;

            currentIndex = wrapped;
            SetPack(PackAt(wrapped), true);
        }
    }

    public override string GetCurrentNameFrame() => "menuSubcription";

    public void SetPack(int id) => SetPack(data.GetPackItem(id) as SubscriptionPack, true);

    public void SetPack(SubscriptionPack? pack, bool show)
    {
        if (!view.Exists())
            return;

        view.Object.Active = show;
        // A null pack leaves the view's model, buttons and index as they were.
        if (!show || pack is null)
            return;

        view.SetModel(pack).Show();
        view.OnBuyWeek(shown => Buy(shown, subscription => subscription.CurrentProductId))
            .OnBuyMonth(shown => Buy(shown, subscription => subscription.ProductIdMonth))
            .OnBuyQuater(shown => Buy(shown, subscription => subscription.ProductIdQuater));
        CurrentIndex = IndexOf(pack);
    }

    // Counted as soon as it exists: the first caller sets a pack before the popup has started.
    protected override void OnCreate() => capacity = data.GetPackCount(includeDeactive: true);

    protected override void OnStarted()
    {
        base.OnStarted();
        nextButton?.AddListener(() =>
        {
            GameTracking.TrackingButtonPress("btn_next", this);
            CurrentIndex++;
        });
        previousButton?.AddListener(() =>
        {
            GameTracking.TrackingButtonPress("btn_previous", this);
            CurrentIndex--;
        });
        privacyButton?.AddListener(() => Links.Open(privacyPage));
        if (privacyButton.Exists())
            privacyButton.Object.Active = privacyPage.Length > 0;
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        SetPack(null, false);
        HeadHUD.Optional?.Hide<HeadPanel>();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        HeadHUD.Optional?.Show<HeadPanel>();
    }

    private int IndexOf(Pack pack)
    {
        // Counts the packs before this one. A pack that is not in the list gives the full count,
        // which the setter wraps to 0. The list must include the same packs as capacity and
        // PackAt, or the positions would not agree.
        var index = data.GetPacks(includeDeactive: true).TakeWhile(each => each != pack).Count();
        return index;
    }

    private SubscriptionPack? PackAt(int index) =>
        data.GetPacks(includeDeactive: true).ElementAtOrDefault(index) as SubscriptionPack;

    /// <summary>
    /// The pack is read from the view at the press, so the sale is for the one then shown; the
    /// view's Show is handed on as the callback.
    /// </summary>
    private static void Buy(SubscriptionPackView shown, Func<SubscriptionPack, string> product)
    {
        if (shown.Model is SubscriptionPack pack)
            ShopHelper.Buy(pack, shown.Show, product(pack));
    }
}
