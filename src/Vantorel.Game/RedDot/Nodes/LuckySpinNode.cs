using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>Whether the free spin is ready, then whether the advert spin is.</summary>
public class LuckySpinNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        builder.Append(DotRules.Digit(Clock.Now >= PrefSaver.instance.FreeSpinDateTimeReady));
        builder.Append(DotRules.Digit(Clock.Now >= PrefSaver.instance.FreeSpinAdsDateTimeReady));
    }
}
