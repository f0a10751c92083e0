/*
 * Plays the tutorial waves through the base class, with the wave index in SeasonGameData; revives
 * are free because both revive prices keep their inherited value of 0.
 */
using Vantorel.Data.Modes;
using Vantorel.Match.Levels;

namespace Vantorel.Match.Rules;

/// <summary>The first match of a new player, in which revives are free.</summary>
internal sealed class TutorialRules(Game game) : CountedWaveRules(game)
{
    public override bool IsPractice => true;
    /// <summary>
    /// A flat sum, whatever the kills, the waves or the outcome.
    /// </summary>
    public override int CoinReward => 10_000;

    protected override int Cursor
    {
        get => SeasonGameData.Instance.currentTutorialWaveIndex;
        set => SeasonGameData.Instance.currentTutorialWaveIndex = value;
    }

    protected override int WaveCount => Game.MaxTutorialWave;
    protected override WaveData? CurrentWave => GameResource.CurrentWaveTutorial(Cursor);
}
