using System.Text;
using Vantorel.Match;

namespace Vantorel.RedDot.Nodes;

/// <summary>The three boss passes, easy, hard and crazy, each counted in the bosses beaten on its difficulty.</summary>
public class BattlePassBossNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        BattlePassDigits.Append(builder, GameResource.BattlePassBossEasy, BossesBeaten(DifficultMode.Medium));
        BattlePassDigits.Append(builder, GameResource.BattlePassBossHard, BossesBeaten(DifficultMode.Hard));
        BattlePassDigits.Append(builder, GameResource.BattlePassBossCrazy, BossesBeaten(DifficultMode.Crazy));
    }

    private static int BossesBeaten(DifficultMode difficulty) =>
        GameResource
            .BossBattleData.GetAllBossLevel()
            .Sum(boss => boss.modeBossBattleDatas.Count(mode => mode.mode == difficulty && mode.HadWin()));
}
