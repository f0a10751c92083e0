using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Views;

namespace Vantorel.Shop.Holiday;

/// <summary>
/// A holiday pack, which can no longer be chosen once bought as often as the holiday allows: its button then says it is
/// sold out in place of its price.
/// </summary>
public class HolidayPackView : PackView
{
    private const string SoldOutKey = "GameEvent/holiday_sold_out";

    /// <summary>Lit while the pack is still for sale and the player holds the items that it costs.</summary>
    public UNotiGraphic notiGraphic = new();

    public override void Show()
    {
        base.Show();
        if (Model is not { } pack)
            return;

        var holiday = GameResource.GameEventData.GetEventData<ShopHolidayEvent>();
        var atLimit = holiday is not null && holiday.GetPurchaseTime(pack) >= holiday.LimitPurchaseTime;
        selectButton?.SetState(!atLimit);
        if (atLimit)
        {
            itemPriceView.Present(null, false);
            advertMark?.Active = false;
            currentProductPrice.PresentKey(SoldOutKey);
        }

        notiGraphic.SetState(!atLimit && !pack.IsProductIAP && GameResource.PlayerInventory.IsEnough(pack.price));
    }
}
