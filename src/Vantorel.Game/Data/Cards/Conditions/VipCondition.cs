using System.Globalization;

namespace Vantorel.Data.Cards.Conditions;

/// <summary>Holds once a VIP level has been reached.</summary>
public class VipCondition : GameCondition
{
    public int requireVipLevel;

    public override bool CheckCondition(object? target) => GameResource.VipData.VipLevel >= requireVipLevel;

    // The first level comes with the first purchase, so its text names no level.
    public override string ToString() =>
        requireVipLevel == 1
            ? $"\n<size=40>{Localization.Transition("Card/msg_make_first_inapp")}</size>"
            : $"\n<size=40>{string.Format(CultureInfo.InvariantCulture, Localization.Transition("Card/msg_reach_vip_card"), requireVipLevel)}</size>";
}
