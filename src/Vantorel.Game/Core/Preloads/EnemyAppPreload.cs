namespace Vantorel.Core.Preloads;

/// <summary>Loads the bosses that the player has met, and the next few.</summary>
public sealed class EnemyAppPreload : AppPreloadData
{
    private const int LevelsPerBoss = 4;
    private const int BossesAhead = 6;

    /// <summary>In the order of the campaign.</summary>
    public LazyAsset<SceneObject>[] bosses = [];

    public override void PreloadOnAppOpen()
    {
        foreach (var boss in bosses.Take((PrefData.UnlockLevelCampain + 1) / LevelsPerBoss + BossesAhead))
            boss.Value.Get<IAppPreloadable>()?.PreloadOnAppOpen();
    }
}
