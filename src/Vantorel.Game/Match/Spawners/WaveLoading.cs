using Vantorel.Popups.Developer;

namespace Vantorel.Match.Spawners;

/// <summary>The flag that keeps a wave from being cleared while its spawner still has something to place.</summary>
internal static class WaveLoading
{
    public static void Set(bool loading)
    {
        if (TestLevelGobal.isTestLevel)
            TestLevelGobal.isLoading = loading;
        else if (Battle.Match is { } match)
            match.gameLoader.IsLoadingWave = loading;
    }
}
