using System.Text;
using Vantorel.Shop.Hive;

namespace Vantorel.RedDot.Nodes;

/// <summary>Whether the lucky hive runs with a free advert turn left.</summary>
public class LuckyHiveNode : UNode
{
    protected override void OnBuild(StringBuilder builder) =>
        builder.Append(
            DotRules.Digit(
                GameResource.GameEventData.GetEventData<LuckyHiveEventData>() is { IsActive: true, HasFreeAds: true }
            )
        );
}
