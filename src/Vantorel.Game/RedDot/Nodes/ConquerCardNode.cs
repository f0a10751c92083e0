using System.Text;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot.Nodes;

/// <summary>Whether the conquer event's advert reward can be watched for today.</summary>
public class ConquerCardNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        if (DotRules.Running<OrvexConquerEvent>() is { } conquer)
            builder.Append(DotRules.Digit(conquer.CanWatchAdsReward));
    }
}
