using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>The campaign pass, counted in stars.</summary>
public class BattlePassStoryNode : UNode
{
    protected override void OnBuild(StringBuilder builder) =>
        BattlePassDigits.Append(builder, GameResource.BattlePass, PrefData.NumberStarCollected);
}
