/*
 * Plays one endless stage, whose number and wave index live in PrefData. The base class advances
 * the waves; a win moves the profile on to the next stage, and a loss keeps the best wave reached.
 * Because RecordWin raises CurrentStageEndless, StageIndex takes one off in the Win state, so that
 * LevelIndex and the wave count still refer to the stage just won. Coins come from kills, bosses
 * and waves, with no extra for the win itself.
 */
using Vantorel.Match.Levels;
using Vantorel.Match.Revives;

namespace Vantorel.Match.Rules;

/// <summary>A stage of the endless mode: a long run of waves drawn from the campaign.</summary>
internal sealed class EndlessRules(Game game) : CountedWaveRules(game)
{
    /// <summary>
    /// With 25 waves the bosses come at indexes 24 and 14. Index 4 is another ten back but is ruled
    /// out, as a boss needs at least nine waves before it.
    /// </summary>
    private const int WavesPerBoss = 10;

    public override int LevelIndex => StageIndex(Game);
    public override int WaveIndex => LastPlayedWave;
    public override int StartedLevel => PrefData.CurrentStageEndless + 1;
    public override int CompletedLevel => PrefData.CurrentStageEndless + 1;
    public override bool IsLastWave => Cursor + 1 == WaveCount;

    public override int CoinReward =>
        GamePlayConfig.coinPerEnemyEndless * Game.EnemyDefeatCount
        + GamePlayConfig.coinPerBossEndless * Game.BossDefeatCount
        + GamePlayConfig.coinPerWaveEndless * Game.NumberWaveWinCount;

    public override int CoinRevive => ReviveRecipes.EndlessReviveCoin(PrefData.CurrentStageEndless + 1);
    public override int BaseGemRevive => ReviveRecipes.EndlessReviveGem(Cursor + 1);

    protected override int Cursor
    {
        get => PrefData.CurrentWaveEndless;
        set => PrefData.CurrentWaveEndless = value;
    }

    protected override int WaveCount => WavesOfStage(Game);

    protected override WaveData? CurrentWave => GameResource.CurrentWaveEndless(Cursor);

    public static int WavesOfStage(Game game) => GameResource.EndlessModeData.GetMaxWaveOfStage(StageIndex(game));

    /// <summary>Bosses are counted back from a stage's last wave.</summary>
    public static bool IsBossWave(int waveIndex, int waveCount) =>
        waveIndex >= WavesPerBoss - 1 && (waveCount - waveIndex - 1) % WavesPerBoss == 0;

    public override void Start()
    {
        Game.StartRoutine(GameResource.IngamePreloadResource.levelPreloadData.ILoadEndless());
        base.Start();
    }

    public override void RecordWin()
    {
        // Cursor already stands past the last wave, so it equals the number of waves won.
        Game.NumberWaveWinCount = Cursor;
        PrefData.CurrentStageEndless++;
        // The record counts waves within a stage, so it starts from 0 again while
        // CurrentStageEndlessReal is below MaxStage; otherwise the wave count of this win is kept.
        PrefData.HighestWaveEndless =
            PrefData.CurrentStageEndlessReal < GameResource.EndlessModeData.MaxStage ? 0 : Cursor;
    }

    public override void ShowLoss()
    {
        // Written before the base stops time and offers a revive. The larger value wins, so a fall
        // at 3 after a best of 12 leaves 12.
        PrefData.HighestWaveEndless = Math.Max(PrefData.HighestWaveEndless, Cursor);
        base.ShowLoss();
    }

    public override void Rewind()
    {
        GameResource.EndlessModeData.GenerateEndlessLevel(PrefData.CurrentStageEndless);
        base.Rewind();
    }

    /// <summary>The profile moves on to the next stage with the win.</summary>
    private static int StageIndex(Game game) => PrefData.CurrentStageEndless - (game.IsState(GameState.Win) ? 1 : 0);
}
