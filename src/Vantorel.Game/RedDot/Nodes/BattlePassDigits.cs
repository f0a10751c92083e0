using System.Text;
using Vantorel.Data.BattlePasses;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each step of each pass: whether its free reward, then its premium one, is earned and not claimed.</summary>
public static class BattlePassDigits
{
    public static void Append(StringBuilder builder, BattlePassesData passes, int progress)
    {
        foreach (var pass in passes.battlePasses)
        {
            var info = passes.ClaimState.GetBattlePassInfo(pass.id);
            foreach (var step in pass.passPacks)
            {
                var claimed = info.GetBattleInfo(step.ID);
                var reached = progress >= step.TargetRequire;
                builder.Append(DotRules.Digit(reached && !claimed.ClaimedFree));
                builder.Append(DotRules.Digit(reached && !claimed.ClaimedBattle));
            }
        }
    }
}
