using System.Text;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot.Nodes;

/// <summary>Whether the candy event's advert reward can be watched for today.</summary>
public class BuyZoverUzedNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        if (DotRules.Running<ZoverUzedEvent>() is { } candy)
            builder.Append(DotRules.Digit(candy.CanWatchAdsReward));
    }
}
