using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.Match.Spawners;

namespace Vantorel.Data.Modes;

/// <summary>
/// Draws the waves of a PvP match from the campaign, as hard as the player's combat power asks, with a boss in every
/// sixth. A range is named by its number, counted from 1.
/// </summary>
public class PvpLevelData : Asset
{
    public const int WavesPerBoss = 6;
    public const int SpecialBossCount = 6;

    /// <summary>The pool that late boss waves share, and so the most boss waves that a match can have.</summary>
    public const int LateBossCount = 8;

    /// <summary>The first waves keep the place that they have in their level.</summary>
    private const int OrderedWaves = 8;
    private const int WavesPerLevel = 10;
    private const int SpecialBossPercent = 11;

    public PvPLevelRangeData[] pvpLevelRanges = [];

    /// <summary>The matches played from which each class begins.</summary>
    public int[] playedMatchConfigs = [10, 30, 60, 100, 150, 210];

    /// <summary>The difficulty of each special boss.</summary>
    public DifficultMode[] pvpBossDifficultConfigs = [];

    /// <summary>The waves of a match.</summary>
    public int maxLevelPvp = 48;

    /// <summary>The special bosses, which only seasoned players meet.</summary>
    public WaveData[] pvpBossWavesWithId = [];
    public WaveData[] pvpBossWaves = [];

    private readonly List<int> bossUsed = [];
    private List<int> bossLevels = [];

    public WaveData[] PvpWaves { get; private set; } = [];
    public Queue<WaveData> WaveQueue { get; private set; } = [];

    public void Generate(int combatPower)
    {
        GeneratePvp(GetLevelIndexByCombatPower(combatPower) + 1);
        WaveQueue = new(PvpWaves);
    }

    /// <summary>The first range also takes a power that no range holds.</summary>
    public int GetLevelIndexByCombatPower(int combatPower) =>
        Math.Max(0, Array.FindIndex(pvpLevelRanges, range => range.Contains(combatPower)));

    public ItemStack GetSpendStart(int cp) => pvpLevelRanges[GetLevelIndexByCombatPower(cp)].spendStart;

    public WaveData? NextWave() => WaveQueue.TryDequeue(out var wave) ? wave : null;

    public bool HasNextWave() => WaveQueue.Count > 0;

    public bool IsWaveBoss(int waveIndex) => (waveIndex + 1) % WavesPerBoss == 0;

    public int GetMatchCount() => PrefSaver.UserPvpData.MatchCount;

    /// <summary>The class of a player with that many matches; -1 below the first.</summary>
    public int GetMatchCountRange(int matchCount) =>
        Array.FindLastIndex(playedMatchConfigs, from => matchCount >= from);

    public float CalculateBossHp(int bossIndex, int level) =>
        Range(level).pvpBossHpStartConfig + Range(level).pvpBossHpOffsetConfig * bossIndex;

    public void GeneratePvp(int level)
    {
        bossUsed.Clear();
        GetAllBossLevel();
        PvpWaves = [.. Enumerable.Range(0, maxLevelPvp).Select(waveIndex => DrawWave(level, waveIndex))];
    }

    /// <summary>Notes the campaign levels that have a boss, which limit the bosses in use.</summary>
    public void GetAllBossLevel()
    {
        if (bossLevels.Count > 0)
            return;

        var withBoss = GameResource.LevelCollection.levels.Index().Where(each => each.Item.HasWaveType(WaveType.Boss));
        bossLevels = [.. withBoss.Select(each => each.Index + 1).Take(pvpBossWaves.Length)];
    }

    public bool CanGererateSpecialBoss() =>
        Rng.Range(0, 100) < SpecialBossPercent && GetMatchCountRange(GetMatchCount()) > 0;

    /// <summary>Each boss wave has the special boss of its own number, and each class adds one. 0 for none.</summary>
    public int GetPvpBossId(int waveIndex)
    {
        var known = Math.Min(GetMatchCountRange(GetMatchCount()) + 1, SpecialBossCount);
        return waveIndex >= 0 && BossWaveNumber(waveIndex) <= known ? BossWaveNumber(waveIndex) : 0;
    }

    public WaveData CreatePvpBossWaveFromId(int bossIndex, int level) =>
        Tuned(
            pvpBossWavesWithId[bossIndex - 1],
            CalculateBossHp(bossIndex, level),
            pvpBossDifficultConfigs[bossIndex - 1]
        );

    public WaveData RandomWaveBoss(int cpRange, int waveIndex) =>
        Tuned(
            pvpBossWaves[GetRandombossLevelByCP(cpRange, waveIndex) - 1],
            CalculateBossHp(BossWaveNumber(waveIndex) - 1, cpRange),
            Range(cpRange).RandomDifficult
        );

    /// <summary>Draws the number of a boss that this match has not had. Stronger ranges stride further along the list.</summary>
    public int GetRandombossLevelByCP(int cpRange, int waveIndex)
    {
        var stride = cpRange + 2;
        var number = BossWaveNumber(waveIndex);
        var (low, high) = (stride * (number - 1) + 1, stride * number + 2);
        var top = bossLevels.Count - 1;
        if (high >= top)
            (low, high) = (top - LateBossCount, top);

        var unused = Enumerable.Range(low, high - low).Except(bossUsed).ToArray();
        var boss = unused[Rng.Range(0, unused.Length)];
        bossUsed.Add(boss);
        return boss;
    }

    public WaveData RandomWaveNormal(int cpRange, int waveIndex)
    {
        var level = GameResource.LevelCollection.levels[Range(cpRange).RandomNormalLevel(waveIndex) - 1];
        var ordinaryWaves = level.HasWaveType(WaveType.Boss) ? WavesPerLevel - 1 : WavesPerLevel;
        return level.waveDatas[waveIndex < OrderedWaves ? waveIndex : Rng.Range(0, ordinaryWaves)];
    }

    private static int BossWaveNumber(int waveIndex) => (waveIndex + 1) / WavesPerBoss;

    /// <summary>Writes into the wave's template, which is why no two boss waves may share one.</summary>
    private static WaveData Tuned(WaveData wave, float hp, DifficultMode difficult)
    {
        wave.WaveTemplate.GetInChildren<SpawnBossPvP>(includeInactive: true)?.SetDataBoss(hp, difficult);
        return wave;
    }

    private PvPLevelRangeData Range(int number) => pvpLevelRanges[number - 1];

    private WaveData DrawWave(int level, int waveIndex)
    {
        if (!IsWaveBoss(waveIndex))
            return RandomWaveNormal(level, waveIndex);

        return CanGererateSpecialBoss() && GetPvpBossId(waveIndex) is > 0 and var special
            ? CreatePvpBossWaveFromId(special, level)
            : RandomWaveBoss(level, waveIndex);
    }
}
