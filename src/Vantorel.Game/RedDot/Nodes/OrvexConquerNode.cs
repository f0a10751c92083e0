using System.Text;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot.Nodes;

/// <summary>The conquer event: its missions, whether the reward of a won level waits, then its exchanges.</summary>
public class OrvexConquerNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        if (DotRules.Running<OrvexConquerEvent>() is not { } conquer)
            return;

        EventDigits.AppendMissions(builder, conquer);
        builder.Append(DotRules.Digit(HasLevelReward(conquer)));
        EventDigits.AppendExchanges(builder, conquer);
    }

    public static bool HasLevelReward(OrvexConquerEvent conquer) =>
        !conquer.IsCompletedAllLevel && conquer.CurrentLevelCompleted;
}
