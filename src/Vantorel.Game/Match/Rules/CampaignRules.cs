/*
 * Plays a campaign level wave by wave, with the wave index and the unlocked level kept in
 * PrefData. After a cleared wave the base class advances Cursor, checks for the win and runs
 * Interlude, which may hold back the next wave with an offer of double damage. LevelIndex counts
 * from 0, while prices and coins take Level, which counts from 1. RecordWin sets the IsFirstWin
 * that LevelCoins reads, so the reward depends on whether the win has been recorded yet.
 */
using Vantorel.Core.Managers;
using Vantorel.Hud.Offers;
using Vantorel.Match.Levels;
using Vantorel.Match.Revives;

namespace Vantorel.Match.Rules;

/// <summary>A level of the campaign, whose win earns a star and opens the way on.</summary>
internal sealed class CampaignRules(Game game) : CountedWaveRules(game)
{
    // A player who is this slow on a later level is offered double damage for an advert.
    private const int BonusAttackFromLevel = 21;
    private const int BonusAttackWaveIndex = 3;
    private const float BonusAttackAfterSeconds = 180;

    public override int LevelIndex => PrefData.CurrentLevelCampain;
    public override int WaveIndex => LastPlayedWave;
    public override int StartedLevel => Level;
    public override int CompletedLevel => Level;
    public override bool IsLastWave => Cursor + 1 == WaveCount;

    /// <summary>
    /// Fighting pays without a win too: level 5 with 30 kills and 4 waves gives 2 * (300 + 400) =
    /// 1,400.
    /// </summary>
    public override int CoinReward => CoinsForFighting(Level) + (Game.IsState(GameState.Win) ? LevelCoins : 0);
    public override int CoinRevive => ReviveRecipes.CampainReviveCoin(Level, Game.DifficultMode);
    public override int BaseGemRevive => ReviveRecipes.CampainReviveGem(Level);

    protected override int Cursor
    {
        get => PrefData.CurrentWaveCampaign;
        set => PrefData.CurrentWaveCampaign = value;
    }

    protected override int WaveCount => Game.MaxWaveCampaign;
    protected override WaveData? CurrentWave => GameResource.CurrentWaveCampaign;

    private int Level => LevelIndex + 1;

    private int LevelCoins =>
        GameResource.LevelCollection.GetRewards(LevelIndex, Game.DifficultMode, Game.IsFirstWin).amount;

    /// <summary>
    /// Cursor has already moved on when Interlude asks, so index 3 means that three waves are
    /// cleared. A player who passes 180 seconds only in a later wave gets no offer.
    /// </summary>
    private bool IsBonusAttackDue =>
        !Game.IsBonusAttack
        && Level >= BonusAttackFromLevel
        && Cursor == BonusAttackWaveIndex
        && Game.ElapsedTimePlayed >= BonusAttackAfterSeconds;

    public override void RecordWin()
    {
        // Only a win on the furthest open level opens another. This comes first because the boss
        // battles are checked against the new value.
        if (PrefData.UnlockLevelCampain == LevelIndex)
            PrefData.UnlockLevelCampain++;
        GameResource.BossBattleData.CheckUnlockLevel(PrefData.UnlockLevelCampain);
        Game.IsFirstWin = Game.CurrentLevelCampaign!.RecordWin(Game.DifficultMode);
        Game.NumberWaveWinCount = Cursor;
    }

    protected override IEnumerable<Wait> Interlude()
    {
        if (!IsBonusAttackDue || !PlayListener.Instance.CheckCanAttackX2())
            yield break;

        Game.IsBonusAttack = true;
        var offer = PopupHUD.Instance.Show<BonusAttackPopup>();
        offer.OnWatchCompleted(() => Game.BonusAttack = 2);
        yield return Wait.While(() => offer.Showed);
    }
}
