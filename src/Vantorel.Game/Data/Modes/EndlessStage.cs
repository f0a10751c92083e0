using Vantorel.Match.Levels;

namespace Vantorel.Data.Modes;

/// <summary>A boss wave and its place in the run, counted from 1.</summary>
public class EndlessBossWaveInfor
{
    public int spawnWaveNumber;
    public required WaveData waveData;
}

/// <summary>A long run that borrows its waves from a range of campaign levels and has bosses of its own.</summary>
public class EndlessStage
{
    public const int OpeningWaves = 3;

    /// <summary>After the opening, every level lends two different waves from this index on.</summary>
    public const int FirstLentWave = 4;

    private const int OpeningLevels = 10;
    private const int DefaultEnergy = 10;

    /// <summary>Level numbers, counted from 1.</summary>
    public int minLevel;
    public int maxLevel;
    public int numberEndlessWave;

    /// <summary>In ascending order; the last one ends the run.</summary>
    public List<EndlessBossWaveInfor> endlessBossWaveInfors = [];
    public ItemStack spendStart = new(ItemIds.Energy, DefaultEnergy);

    public ItemStack SpendStart
    {
        get => spendStart;
        set => spendStart = value;
    }

    internal List<WaveData> DrawRun()
    {
        var borrowed = new Queue<WaveData>(BorrowWaves());
        return [.. Enumerable.Range(1, numberEndlessWave).Select(number => BossAt(number) ?? borrowed.Dequeue())];
    }

    private WaveData? BossAt(int number) =>
        endlessBossWaveInfors.Find(boss => boss.spawnWaveNumber == number)?.waveData;

    private IEnumerable<WaveData> BorrowWaves()
    {
        var levels = GameResource.LevelCollection.levels;

        // The level numbers serve as indexes here, so the opening is a level harder than what follows it.
        for (var wave = 0; wave < OpeningWaves; wave++)
            yield return levels[Rng.Range(minLevel, Math.Min(minLevel + OpeningLevels, maxLevel))].waveDatas[wave];

        foreach (var level in levels[(minLevel - 1)..maxLevel])
        {
            var first = Rng.Range(FirstLentWave, level.WaveCountWithoutBoss);
            // Content keeps at least two waves from the first lent one on, so a different one comes up.
            int other;
            do other = Rng.Range(FirstLentWave, level.WaveCountWithoutBoss);
            while (other == first);
            yield return level.waveDatas[first];
            yield return level.waveDatas[other];
        }
    }
}
