using Vantorel.Core.Loading;
using Vantorel.Match;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim;

/// <summary>Goes from whatever screen is up to a fresh match, as each match of a sweep starts.</summary>
internal static class MatchStart
{
    private const float SceneSeconds = 30;

    /// <summary>
    /// Goes home through the loader rather than the result popups, so that a sweep measures matches alone; then sets
    /// the profile for the next match and loads the play scene. Null, with what failed, if either scene did not come.
    /// </summary>
    public static Game? Load(GameRun run, Action prepare, out string? trouble)
    {
        var previous = Game.Optional;
        if (previous is not null)
        {
            Time.Scale = 1;
            SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home);
            if (!run.WaitUntil(() => !previous.Exists() && !SceneLoader.Instance.IsLoading, SceneSeconds))
            {
                trouble = "the home screen did not come back";
                return null;
            }
        }

        prepare();
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
        if (!run.WaitUntil(() => Game.Optional is { } fresh && fresh != previous && fresh.Exists(), SceneSeconds))
        {
            trouble = "the play scene did not load";
            return null;
        }

        trouble = null;
        return Game.Instance;
    }
}
