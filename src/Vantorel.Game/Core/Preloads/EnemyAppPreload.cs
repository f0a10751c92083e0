namespace Vantorel.Core.Preloads;

/// <summary>Loads the bosses that the player has met, and the next few.</summary>
public sealed class EnemyAppPreload : AppPreloadData
{
    private const int LevelsPerBoss = 4;
    private const int BossesAhead = 6;

    /// <summary>In the order of the campaign.</summary>
    public LazyAsset<SceneObject>[] bosses = [];

    private IEnumerable<LazyAsset<SceneObject>> Ahead =>
        bosses.Take((PrefData.UnlockLevelCampain + 1) / LevelsPerBoss + BossesAhead);

    public override void PreloadOnAppOpen()
    {
        foreach (var boss in Ahead)
            Preload(boss);
    }

    /// <summary>A boss a frame.</summary>
    public override IEnumerable<Wait> InSteps()
    {
        foreach (var boss in Ahead)
        {
            Preload(boss);
            yield return Wait.Frame;
        }
    }

    private static void Preload(LazyAsset<SceneObject> boss) => boss.Value.Get<IAppPreloadable>()?.PreloadOnAppOpen();
}
