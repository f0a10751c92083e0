using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each boss, whether the gift of its first win waits to be taken.</summary>
public class BossBattleNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        foreach (var boss in GameResource.BossBattleData.GetAllBossLevel())
            builder.Append(DotRules.Digit(boss.CanGetGift()));
    }
}
