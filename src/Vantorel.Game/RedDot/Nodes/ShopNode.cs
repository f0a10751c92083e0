using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>Whether a free gem advert is left, then whether the free advert gift is ready.</summary>
public class ShopNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        builder.Append(DotRules.Digit(PrefSaver.instance.FreeGemAdsTime > 0));
        builder.Append(DotRules.Digit(Clock.Now >= PrefSaver.instance.GetFreeAdsGiftDateTimeReady()));
    }
}
