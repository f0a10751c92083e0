/*
 * Runs a match that is over once its single wave is cleared. Start loads the boss template of the
 * current mode. NextWave marks the boss as down before it asks for the win check, since IsCleared
 * reads that flag. A win pays CoinsForWin, and RecordWin writes it into the progress of the boss
 * battles.
 */
using Vantorel.Data.Bonuses;
using Vantorel.Match.Revives;

namespace Vantorel.Match.Rules;

/// <summary>One boss and nothing else.</summary>
internal sealed class BossBattleRules(Game game) : ModeRules(game)
{
    private bool isBossDown;

    public override int LevelIndex => PrefData.CurrentLevelBossBattleIndex;
    public override int WaveIndex => -1;
    public override bool IsCleared => isBossDown;

    public override int CoinReward => Game.IsState(GameState.Win) ? CoinsForWin() : 0;
    public override int CoinRevive => ReviveRecipes.BossbattleReviveCoin(LevelIndex + 1);
    public override int BaseGemRevive => ReviveRecipes.BossbattleReviveGem(LevelIndex + 1);

    public override void Start()
    {
        PrefData.CurrentShipIndex = 0;
        Game.Load(Game.CurrentModeBossBattle.LevelTemplate);
    }

    public override IEnumerable<Wait> NextWave()
    {
        isBossDown = true;
        Game.CheckGameWin();
        yield return Wait.Seconds(PauseBetweenWaves);
    }

    public override void RecordWin()
    {
        Game.CurrentModeBossBattle.WinTimes++;
        // Difficulty values count from 1, as the subtraction in CoinsForWin shows, so the plain
        // value points at the entry after the one played. Past the last entry nothing is unlocked.
        Game.CurrentLevelBossBattle.modeBossBattleDatas.ElementAtOrDefault((int)Game.DifficultMode)?.Unlock();
        GameResource.BossBattleData.CheckUnlockLevel(PrefData.UnlockLevelCampain);
    }

    public override void Rewind() => PrefData.CurrentShipIndex = 0;

    private int CoinsForWin()
    {
        var coins = GamePlayConfig.coinBaseBossBattle + GamePlayConfig.coinMulPerLevel * (LevelIndex + 1);
        if (!Game.CurrentModeBossBattle.IsFirstWin())
            coins = (int)(GamePlayConfig.coinNextDefeatPercent * coins);
        coins = (int)(GamePlayConfig.coinMulByDifficults[(int)Game.DifficultMode - 1] * coins);

        // The bonus is a factor, not an addition: 2 turns 500 coins into 1,000, while 0 or less
        // leaves them as they are.
        var bonus = BenefitSystem.GetRealValueBonus(BonusEnum.DoubleCoinBoss);
        return bonus > 0 ? (int)(bonus * coins) : coins;
    }
}
