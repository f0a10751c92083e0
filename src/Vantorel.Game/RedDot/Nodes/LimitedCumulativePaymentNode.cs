using System.Text;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each day of the limited spending event, whether its target is reached and its reward not yet claimed.</summary>
public class LimitedCumulativePaymentNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        foreach (var day in DotRules.Running<LimitedCumulativePaymentEvent>()?.paymentRewards ?? [])
            builder.Append(DotRules.Digit(day.State == PaymentState.Completed));
    }
}
