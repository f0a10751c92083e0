using Vantorel.Data.BattlePasses;
using Vantorel.Match;

namespace Vantorel.Frontend.BattlePasses;

/// <summary>The passes of bosses beaten on the third difficulty.</summary>
public sealed class BattlePassBossCrazyPanel : BattlePassPanel
{
    public override int GetCurrentProgress() => BattlePassBossPanel.GetCurrentProgress(DifficultMode.Crazy);

    protected override BattlePassesData InitializeData() => GameResource.BattlePassBossCrazy;
}
