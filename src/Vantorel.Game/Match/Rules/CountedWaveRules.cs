using Vantorel.Match.Levels;

namespace Vantorel.Match.Rules;

/// <summary>A mode that counts its way through a list of waves.</summary>
internal abstract class CountedWaveRules(Game game) : ModeRules(game)
{
    public override bool IsCleared => Cursor >= WaveCount;

    /// <summary>The index of the wave being played, wherever the mode keeps it.</summary>
    protected abstract int Cursor { get; set; }

    protected abstract int WaveCount { get; }
    protected abstract WaveData? CurrentWave { get; }

    /// <summary>The cursor passes the last wave with the win.</summary>
    protected int LastPlayedWave => Game.IsState(GameState.Win) ? Cursor - 1 : Cursor;

    public override void Start() => Game.Load(CurrentWave);

    public override IEnumerable<Wait> NextWave()
    {
        Cursor++;
        Game.CheckGameWin();
        yield return Wait.Seconds(PauseBetweenWaves);
        yield return UntilPlaying;
        yield return Wait.For(Interlude());
        Game.Load(CurrentWave);
    }

    public override void Rewind() => Cursor = 0;

    /// <summary>Whatever holds up the next wave.</summary>
    protected virtual IEnumerable<Wait> Interlude() => [];
}
