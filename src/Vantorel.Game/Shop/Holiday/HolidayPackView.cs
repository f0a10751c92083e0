using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Views;

namespace Vantorel.Shop.Holiday;

/// <summary>A holiday pack, which can no longer be chosen once bought as often as the holiday allows.</summary>
public class HolidayPackView : PackView
{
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
        notiGraphic.SetState(!atLimit && !pack.IsProductIAP && GameResource.PlayerInventory.IsEnough(pack.price));
    }
}
