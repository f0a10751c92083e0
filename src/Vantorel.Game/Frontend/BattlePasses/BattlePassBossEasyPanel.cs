using Vantorel.Data.BattlePasses;
using Vantorel.Match;

namespace Vantorel.Frontend.BattlePasses;

/// <summary>The passes of bosses beaten on the first difficulty.</summary>
public sealed class BattlePassBossEasyPanel : BattlePassPanel
{
    public override int GetCurrentProgress() => BattlePassBossPanel.GetCurrentProgress(DifficultMode.Medium);

    protected override BattlePassesData InitializeData() => GameResource.BattlePassBossEasy;
}
