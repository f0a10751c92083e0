using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>Whether today's login reward is still to be taken.</summary>
public class DailyRewardNode : UNode
{
    protected override void OnBuild(StringBuilder builder) => builder.Append(DotRules.Digit(IsReady));

    public static bool IsReady => Clock.Today >= PrefSaver.instance.DailyGiftDateTimeReady;
}
