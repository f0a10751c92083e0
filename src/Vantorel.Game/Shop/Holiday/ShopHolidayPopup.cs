/*
 * Shows the holiday's dates and has each seller list its packs, hiding itself when there is no
 * holiday data. A seller reports a completed purchase through OnBought, which counts it against
 * the holiday and calls Refresh, so that the packs are drawn with the new count.
 */
using Vantorel.Data.Packs;
using Vantorel.Frontend.Head;
using Vantorel.Missions.LiveEvents;
using Vantorel.Popups.Payments;

namespace Vantorel.Shop.Holiday;

/// <summary>The holiday shop: its dates, and its sections of packs that may each be bought a few times a holiday.</summary>
public class ShopHolidayPopup : DOTweenFrame
{
    public ShopHolidaySeller[] displayers = [];
    public Text? eventTimeText;
    public ButtonBase? closeButton;

    public override string GetCurrentNameFrame() => "menuShopHoliday";

    public void Refresh()
    {
        if (GameResource.GameEventData.GetEventData<ShopHolidayEvent>() is not { } holiday)
        {
            Hud?.Hide(this);
            return;
        }

        eventTimeText.Present(PaymentTexts.Period(holiday));
        foreach (var seller in displayers)
        {
            seller.Show();
            // The seller holds a single callback and this replaces it, so repeated refreshes still
            // give one call for each purchase.
            seller.OnBuyPack(OnBought);
        }
    }

    protected override void OnCreate() => closeButton?.AddListener(() => OnBack());

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        HeadHUD.Optional?.HideAll();
        Refresh();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        HeadHUD.ShowBar();
    }

    private void OnBought(Pack pack)
    {
        GameTracking.TrackingPurchasePackEvent(pack.CurrentProductId);
        if (GameResource.GameEventData.GetEventData<ShopHolidayEvent>() is not { } holiday)
            return;

        // Counted before the redraw, so that a pack which has just reached its limit can show it.
        holiday.PurchasePack(pack);
        Refresh();
    }
}
