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
}

/// <summary>One part of <see cref="AppPreloadResource"/>.</summary>
public abstract class AppPreloadData : Asset, IAppPreloadable
{
    public abstract void PreloadOnAppOpen();
}
