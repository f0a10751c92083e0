namespace Vantorel.Core.Preloads;

/// <summary>Something that is loaded ahead while the game starts.</summary>
public interface IAppPreloadable
{
    void PreloadOnAppOpen();
}
