namespace Vantorel.Core.Preloads;

/// <summary>Something that fills its pools behind the loading screen, so that a match does not stutter.</summary>
public interface IIngamePreloadable
{
    void PreloadStartIngame();
}
