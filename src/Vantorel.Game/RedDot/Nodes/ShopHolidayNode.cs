using System.Text;
using Vantorel.Data.Packs;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each store pack of the holiday shop, whether it can still be bought.</summary>
public class ShopHolidayNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        if (DotRules.Running<ShopHolidayEvent>() is not { } holiday)
            return;

        foreach (var pack in holiday.ShopIAP?.GetPacks(true) ?? [])
            builder.Append(DotRules.Digit(CanBuy(holiday, pack)));
    }

    private static bool CanBuy(ShopHolidayEvent holiday, Pack pack) =>
        !holiday.IsSoldOut(pack) && (pack.IsProductIAP || DotRules.Affords(pack.price));
}
