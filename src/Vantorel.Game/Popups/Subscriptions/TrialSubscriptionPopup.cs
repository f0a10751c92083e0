/*
 * Sells one fixed subscription, set in pack, through a view that is filled at every showing. A
 * press on the view goes to ShopHelper.Buy with the same product id that SubscriptionPopup uses
 * for a week. The head panel is hidden on showing and brought back on hiding.
 */
using Vantorel.Data.Packs;
using Vantorel.Frontend.Head;
using Vantorel.Platform;
using Vantorel.Shop;

namespace Vantorel.Popups.Subscriptions;

/// <summary>Offers the free days of one subscription; taking them buys its week.</summary>
public class TrialSubscriptionPopup : BasePopup
{
    public required SubscriptionPack pack;
    public required TrialSubscriptionPackView view;
    public ButtonBase? privacyButton;

    /// <summary>Its button is shown only when there is a page to open.</summary>
    public string privacyPage = "";

    public override string GetCurrentNameFrame() => "menuTrialSubscription";

    protected override void OnStarted()
    {
        base.OnStarted();
        // The page is read at the press, but whether the button is visible is settled once, here
        // at the start.
        privacyButton?.AddListener(() => Links.Open(privacyPage));
        if (privacyButton.Exists())
            privacyButton.Object.Active = privacyPage.Length > 0;
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        view.SetModel(pack).Show();
        view.OnSelect(selected =>
        {
            // Hide is handed over as the callback, so the press itself does not close the popup.
            if (selected.Model is SubscriptionPack trial)
                ShopHelper.Buy(trial, () => Hide(), trial.CurrentProductId);
        });
        HeadHUD.Optional?.Hide<HeadPanel>();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        HeadHUD.Optional?.Show<HeadPanel>();
    }
}
