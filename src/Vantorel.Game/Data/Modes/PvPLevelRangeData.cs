using Vantorel.Match;

namespace Vantorel.Data.Modes;

/// <summary>Two whole numbers, written <c>[x, y]</c>.</summary>
public struct IntPair(int x, int y)
{
    public int x = x;
    public int y = y;
}

/// <summary>How hard the PvP waves are for players within a span of combat power.</summary>
public class PvPLevelRangeData
{
    /// <summary>The waves stop getting harder at this index.</summary>
    public const int LastRisingWave = 13;

    /// <summary>Both ends are included.</summary>
    public IntPair combatPowerRange;

    /// <summary>The level numbers that the first wave is drawn from, the top left out.</summary>
    public IntPair startWave;

    /// <summary>How far each end of that span moves with every wave.</summary>
    public IntPair incRatio;
    public float pvpBossHpStartConfig;
    public float pvpBossHpOffsetConfig;
    public DifficultMode minBossDifficult = DifficultMode.Medium;
    public DifficultMode maxBossDifficult = DifficultMode.Medium;
    public ItemStack spendStart = ItemStack.Empty;

    public IntPair CombatPowerRange => combatPowerRange;
    public Vector2 StartWave => new(startWave.x, startWave.y);
    public Vector2 IncRatio => new(incRatio.x, incRatio.y);
    public float PvpBossHpStartConfig => pvpBossHpStartConfig;
    public float PvpBossHpOffsetConfig => pvpBossHpOffsetConfig;
    public ItemStack SpendStart => spendStart;

    public DifficultMode RandomDifficult => (DifficultMode)Rng.Range((int)minBossDifficult, (int)maxBossDifficult + 1);

    public bool Contains(int combatPower) => combatPowerRange.x <= combatPower && combatPower <= combatPowerRange.y;

    /// <summary>Draws the number of the campaign level that lends that wave.</summary>
    public int RandomNormalLevel(int waveIndex)
    {
        var steps = Math.Min(waveIndex, LastRisingWave);
        return Rng.Range(startWave.x + incRatio.x * steps, startWave.y + incRatio.y * steps);
    }
}
