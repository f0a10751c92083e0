using Vantorel.Hud.Results;
using Vantorel.Match.Levels;
using Vantorel.Match.Revives;

namespace Vantorel.Match.Rules;

/// <summary>What a play mode decides about a match: where its waves come from, when it is won, and what it pays.</summary>
internal class ModeRules(Game game)
{
    protected const float PauseBetweenWaves = 0.5f;

    public virtual int LevelIndex => 0;
    public virtual int WaveIndex => 0;

    /// <summary>The level that <see cref="EventKey.LevelStarted"/> names.</summary>
    public virtual int StartedLevel => PrefData.CurrentLevelBossBattleIndex + 1;

    /// <summary>The level that <see cref="EventKey.LevelCompleted"/> names.</summary>
    public virtual int CompletedLevel => LevelCollection.LevelsPerBoss * (PrefData.CurrentLevelBossBattleIndex + 1);

    /// <summary>Missions and analytics hear nothing of its start or its win.</summary>
    public virtual bool IsPractice => false;

    /// <summary>No wave is left to fight. Asked after each wave, and again after a revive.</summary>
    public virtual bool IsCleared => false;

    /// <summary>Whether the wave that has just been asked for is the last.</summary>
    public virtual bool IsLastWave => false;

    public virtual int CoinReward => 0;
    public virtual int CoinRevive => 0;
    public virtual int BaseGemRevive => 0;

    protected Game Game => game;

    protected Wait UntilPlaying => Wait.Until(() => game.IsState(GameState.Playing));

    public static ModeRules For(ModePlay mode, Game game) =>
        mode switch
        {
            ModePlay.Campaign => new CampaignRules(game),
            ModePlay.Endless => new EndlessRules(game),
            ModePlay.BossBattle => new BossBattleRules(game),
            ModePlay.Tutorial => new TutorialRules(game),
            ModePlay.Try => new TryRules(game),
            ModePlay.PVP => new PvpRules(game),
            ModePlay.Drone or ModePlay.Ship => new SeasonRules(game),
            ModePlay.OrvexConquer or ModePlay.ZoverUzed => new EventRules(game),
            _ => new ModeRules(game),
        };

    public virtual void Start() { }

    /// <summary>Follows a cleared wave, and ends once the next has been asked for. After a win it may never end.</summary>
    public virtual IEnumerable<Wait> NextWave() => [];

    /// <summary>Writes a win into the player's progress.</summary>
    public virtual void RecordWin() { }

    public virtual void ShowWin()
    {
        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame();
        PopupHUD.Instance.Show<LevelCompletePopup>().ReportShownFrom(previous);
    }

    public virtual void ShowLoss()
    {
        Time.Scale = 0;
        new ReviveOffer(game).CheckRevive();
    }

    /// <summary>Readies the mode to be played again from its first wave.</summary>
    public virtual void Rewind() { }

    /// <summary>The coins for the kills and waves of a level, which rise with every fourth level.</summary>
    protected int CoinsForFighting(int level) =>
        (int)MathF.Ceiling(level * 0.25f) * (10 * game.EnemyDefeatCount + 100 * game.NumberWaveWinCount);
}
