namespace Vantorel.Core.Preloads;

/// <summary>What is loaded ahead while the game starts.</summary>
public sealed class AppPreloadResource : Asset, IAppPreloadable
{
    public AppPreloadData? enemyPreload;
    public AppPreloadData? playerPreload;

    public void PreloadOnAppOpen()
    {
        enemyPreload?.PreloadOnAppOpen();
        playerPreload?.PreloadOnAppOpen();
    }

    /// <summary>The same in steps a frame apart, so that the screen goes on moving meanwhile.</summary>
    public IEnumerable<Wait> PreloadOnAppOpenInSteps() =>
        (enemyPreload?.InSteps() ?? []).Concat(playerPreload?.InSteps() ?? []);
}

/// <summary>One part of <see cref="AppPreloadResource"/>.</summary>
public abstract class AppPreloadData : Asset, IAppPreloadable
{
    public abstract void PreloadOnAppOpen();

    /// <summary>What <see cref="PreloadOnAppOpen"/> does, in steps a frame apart.</summary>
    public virtual IEnumerable<Wait> InSteps()
    {
        PreloadOnAppOpen();
        yield return Wait.Frame;
    }
}
