using System.Text;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each spending target of the event, whether it is reached and its reward not yet claimed.</summary>
public class CumulativePaymentNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        foreach (var target in DotRules.Running<CumulativePaymentEvent>()?.GetPaymentRewards() ?? [])
            builder.Append(DotRules.Digit(target.State == PaymentState.Completed));
    }
}
