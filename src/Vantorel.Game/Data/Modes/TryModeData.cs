using Vantorel.Match.Levels;
using Vantorel.Match.Records;
using Vantorel.Match.Spawners;

namespace Vantorel.Data.Modes;

/// <summary>The short level in which a ship, skin, drone or skill is tried.</summary>
public class TryModeData : Asset
{
    public required TryLevelData tryLevel;

    public TryLevelData Level => tryLevel;

    /// <summary>Names in each wave what it will field, its boss or its kinds and placed enemies, as the campaign's waves do.</summary>
    public void CreatePreloadData()
    {
        foreach (var wave in tryLevel.trayWaves.SelectMany(slot => slot.randomWaves))
        {
            if (wave.type == WaveType.Rock)
                continue;

            if (wave.type == WaveType.Boss && wave.WaveTemplate.GetInChildren<SpawnBoss>(true) is { } bossSpawner)
            {
                wave.boss = bossSpawner.Bosses.FirstOrDefault();
                continue;
            }

            if (wave.nameData.Length > 0 && ReadLevelDataHelper.LoadEnemyData(wave.nameData) is { } records)
                wave.indexBasicEnemies = [.. records.Select(record => record.statData.typeEnemy).Distinct()];

            if (wave.WaveTemplate.GetInChildren<SpawnLevel>(true) is { EnemiesInTemplate.Length: > 0 } spawner)
                wave.templateEnemies = [.. spawner.EnemiesInTemplate];
        }
    }

    /// <summary>Its waves are few, so they are made ready as soon as the try is read.</summary>
    protected override void OnAssetLoaded() => CreatePreloadData();

    public class TryLevelData
    {
        public TryWaveData[] trayWaves = [];
    }

    /// <summary>A slot of the level, which plays one of its waves.</summary>
    public class TryWaveData
    {
        public WaveData[] randomWaves = [];

        public WaveData? GetWave() => randomWaves.Length == 0 ? null : randomWaves[Rng.Range(0, randomWaves.Length)];
    }
}
