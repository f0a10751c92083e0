using Vantorel.Match.Levels;

namespace Vantorel.Data.Modes;

/// <summary>The stages of the endless mode, and the run that was last drawn for one of them.</summary>
public class EndlessData : Asset
{
    public EndlessStage[] endlessStages = [];

    public EndlessStage[] EndlessStages => endlessStages;
    public int MaxStage => endlessStages.Length;

    /// <summary>The waves of the run, in play order.</summary>
    public List<WaveData> EndlessLevels { get; private set; } = [];

    /// <summary>0 for a stage that does not exist.</summary>
    public int GetMaxWaveOfStage(int stageIndex) =>
        endlessStages.ElementAtOrDefault(stageIndex)?.numberEndlessWave ?? 0;

    /// <summary>Draws a new run of the stage at that index, if there is one.</summary>
    public void GenerateEndlessLevel(int stage) =>
        EndlessLevels = endlessStages.ElementAtOrDefault(stage)?.DrawRun() ?? EndlessLevels;
}
