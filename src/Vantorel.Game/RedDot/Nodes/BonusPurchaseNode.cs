using System.Text;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot.Nodes;

/// <summary>Whether the bonus for a purchase is on and its reward not yet collected.</summary>
public class BonusPurchaseNode : UNode
{
    public BonusPurchaseEvent? data;

    protected override void OnBuild(StringBuilder builder) => builder.Append(DotRules.Digit(HasReward(data)));

    public static bool HasReward(BonusPurchaseEvent? bonus) => bonus is { IsActive: true, RewardCollected: false };
}
