using Vantorel.Data.BattlePasses;
using Vantorel.Match;

namespace Vantorel.Frontend.BattlePasses;

/// <summary>The passes of bosses beaten on the second difficulty.</summary>
public sealed class BattlePassBossHardPanel : BattlePassPanel
{
    public override int GetCurrentProgress() => BattlePassBossPanel.GetCurrentProgress(DifficultMode.Hard);

    protected override BattlePassesData InitializeData() => GameResource.BattlePassBossHard;
}
