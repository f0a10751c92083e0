using System.Globalization;

namespace Vantorel.Data.Cards.Conditions;

/// <summary>Holds once a VIP level has been reached.</summary>
public class VipCondition : GameCondition
{
    public int requireVipLevel;

    public override bool CheckCondition(object? target) => GameResource.VipData.VipLevel >= requireVipLevel;

    public override string ToString()
    {
        var text = Localization.Transition(
            requireVipLevel == 1 ? "Card/msg_make_first_inapp" : "Card/msg_reach_vip_card"
        );
        return $"\n<size=40>{string.Format(CultureInfo.InvariantCulture, text, requireVipLevel)}</size>";
    }
}
