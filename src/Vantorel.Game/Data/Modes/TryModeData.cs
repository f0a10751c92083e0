using Vantorel.Match.Levels;

namespace Vantorel.Data.Modes;

/// <summary>The short level in which a ship, skin, drone or skill is tried.</summary>
public class TryModeData : Asset
{
    public required TryLevelData tryLevel;

    public TryLevelData Level => tryLevel;

    // TODO(match): CreatePreloadData(), preparing every wave as the campaign does; and the waves of Data/TryModeData.yaml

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
