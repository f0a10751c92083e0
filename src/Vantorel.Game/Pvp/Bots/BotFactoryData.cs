using Vantorel.Data.Modes;

namespace Vantorel.Pvp.Bots;

/// <summary>How bots play, by the player's streak: a run of losses meets weaker bots.</summary>
public sealed class BotFactoryData : Asset
{
    public MatchRule[] matchRules = [];

    /// <summary>The first rule that holds the streak; a bot without waves when none does.</summary>
    public BotData GetBotData(int streakPoint) =>
        Array.Find(matchRules, rule => rule.streakRange.x <= streakPoint && streakPoint <= rule.streakRange.y)?.data
        ?? new BotData();
}

public sealed class MatchRule
{
    /// <summary>Both ends included.</summary>
    public IntPair streakRange;
    public BotData data = new();
}

public sealed class BotData
{
    /// <summary>The wave of the first death is this plus a draw from <see cref="deadPerWaveRange"/>.</summary>
    public int minWave;

    /// <summary>Waves until the next change of ship.</summary>
    public IntPair swapShipPerWaveRange;

    /// <summary>Waves until the next death.</summary>
    public IntPair deadPerWaveRange;

    /// <summary>One for each wave, the first first.</summary>
    public WaveRule[] waveRules = [];

    public int MinWave => minWave;

    public int MaxWave => waveRules.Length;

    /// <summary>The seconds spent in a wave, counted from 1; none outside the rules.</summary>
    public IntPair GetWaveRule(int wave) =>
        wave >= 1 && wave <= waveRules.Length ? waveRules[wave - 1].timeCompleteRange : default;
}

public sealed class WaveRule
{
    /// <summary>Seconds, both ends included.</summary>
    public IntPair timeCompleteRange;
}
