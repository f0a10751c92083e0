using Vantorel.Match;

namespace Vantorel.Core.Preloads;

/// <summary>Fills the pools of the enemies of the match to come.</summary>
public sealed class LevelPreloadData : IngamePreloadData
{
    private const int FirstEndlessWaves = 20;
    private const int LaterEndlessWaves = 15;
    private const float SecondsBetweenTopUps = 20;

    private IReadOnlyList<IIngamePreloadable> endlessWaves = [];
    private int numberWaveEndlessLoaded;

    public override void PreloadStartIngame()
    {
        switch (PrefData.ModePlay)
        {
            case ModePlay.Campaign:
                GameResource.CurrentLevelCampaign?.PreloadStartIngame();
                break;
            case ModePlay.Tutorial:
                GameResource.LevelCollection.tutorialLevel.PreloadStartIngame();
                break;
            // A battle's template may be its whole level, with the boss waiting inactive under the spawner.
            case ModePlay.BossBattle:
                GameResource
                    .BossBattleData.GetLevelBossBattle(PrefData.CurrentLevelBossBattleIndex)
                    .EnemyBoss.GetInChildren<IIngamePreloadable>(includeInactive: true)
                    ?.PreloadStartIngame();
                break;
            case ModePlay.Endless:
                (endlessWaves, numberWaveEndlessLoaded) = (GameResource.EndlessModeData.EndlessLevels, 0);
                PreloadWaveEndless(FirstEndlessWaves);
                break;
        }
    }

    public void PreloadWaveEndless(int count)
    {
        var end = Math.Min(numberWaveEndlessLoaded + count, endlessWaves.Count);
        while (numberWaveEndlessLoaded < end)
            endlessWaves[numberWaveEndlessLoaded++].PreloadStartIngame();
    }

    /// <summary>Prepares the later waves of an endless match while the first ones are fought.</summary>
    public IEnumerable<Wait> ILoadEndless()
    {
        while (numberWaveEndlessLoaded < endlessWaves.Count)
        {
            yield return Wait.Seconds(SecondsBetweenTopUps);
            PreloadWaveEndless(LaterEndlessWaves);
        }
    }
}
