using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>The endless pass, counted in waves passed.</summary>
public class BattlePassEndlessNode : UNode
{
    protected override void OnBuild(StringBuilder builder) =>
        BattlePassDigits.Append(builder, GameResource.BattlePassEndless, PrefData.NumberWavePassEndless);
}
