using System.Text;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot.Nodes;

/// <summary>The candy event: its missions, whether a play is left today, then its exchanges.</summary>
public class ZoverUzedNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        if (DotRules.Running<ZoverUzedEvent>() is not { } candy)
            return;

        EventDigits.AppendMissions(builder, candy);
        builder.Append(DotRules.Digit(candy.HasFreeTurnPlay || candy.HasAdsTurnPlay));
        EventDigits.AppendExchanges(builder, candy);
    }
}
