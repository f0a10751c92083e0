using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each VIP level, whether the player has reached it and not yet claimed its reward.</summary>
public class VipNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        var vips = GameResource.VipData;
        foreach (var vip in vips.GetVips(false))
            builder.Append(DotRules.Digit(DotRules.CanGetVipReward(vip, vips.VipPoint)));
    }
}
