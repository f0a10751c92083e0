using Vantorel.Data.Modes;

namespace Vantorel.Core.Preloads;

/// <summary>What is made ready each time the game scene is entered.</summary>
public sealed class IngamePreloadResource : Asset, IIngamePreloadable
{
    public FirstTimeIngamePreloadData[] firstTimeIngameDatas = [];
    public IngamePreloadData[] ingamePreloadDatas = [];

    /// <summary>Also one of <see cref="ingamePreloadDatas"/>.</summary>
    public required LevelPreloadData levelPreloadData;

    public void PreloadStartIngame()
    {
        if (SeasonGameData.Instance.isFirstOpenIngameScene)
        {
            foreach (var data in firstTimeIngameDatas)
                data.PreloadStartIngame();
        }

        foreach (var data in ingamePreloadDatas)
            data.PreloadStartIngame();
    }
}

/// <summary>Something to make ready before every match.</summary>
public abstract class IngamePreloadData : Asset, IIngamePreloadable
{
    public abstract void PreloadStartIngame();
}

/// <summary>Something to make ready only before the first match of the process.</summary>
public abstract class FirstTimeIngamePreloadData : Asset, IIngamePreloadable
{
    public abstract void PreloadStartIngame();
}
