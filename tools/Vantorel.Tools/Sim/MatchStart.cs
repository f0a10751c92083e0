using Vantorel.Core.Adverts;
using Vantorel.Core.Loading;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Goes from whatever screen is up to a fresh match, as each match of a sweep starts, so that the match goes the same
/// way whatever was flown before it.
/// </summary>
internal static class MatchStart
{
    private const float SceneSeconds = 30;
    private const float AdvertSeconds = 20;
    private const float BootSeconds = 60;

    /// <summary>
    /// Starts the game afresh up to its home screen, sets the profile for the next match and loads the play scene.
    /// Null, with what failed, if either scene did not come.
    /// </summary>
    /// <param name="flight">
    /// Names the flight among those of the sweep: the match draws its chances from a stream begun from the run's seed
    /// and this name as the play scene comes, so that each try at a level draws its own.
    /// </param>
    public static Game? Load(GameRun run, Action prepare, string flight, out string? trouble)
    {
        // Each flight has a world of its own, started afresh on the profile as it was saved: a world that had flown
        // matches before keeps, in its physics, its clock and its draws, traces of them that would steer this one.
        // A tutorial flown last leaves the profile unfinished with it, and the game would start again in the tutorial.
        if (run.IsRunning)
            PrefData.IsCompleteTutorial = true;
        run.Quit();
        run.Start();
        if (
            !run.WaitUntil(
                () => Scenes.ActiveIndex == SceneDefined.ByIndex.Home && !SceneLoader.Instance.IsLoading,
                BootSeconds
            )
        )
        {
            trouble = "the home screen did not come back";
            return null;
        }

        // A game just started has no advert ready yet, and a match offers its extra skill only with one: every
        // flight waits for it, so that the first is offered what the later ones are.
        run.WaitUntil(() => Mediation.Instance.HasRewardVideo, AdvertSeconds);

        prepare();
        var seed = SeedOf(run.Options.Seed, flight);
        void Reseed()
        {
            if (Scenes.ActiveIndex == SceneDefined.ByIndex.GamePlay)
                Rng.Source = new RandomSource(seed);
        }

        Scenes.Loaded += Reseed;
        try
        {
            SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
            if (!run.WaitUntil(() => Game.Optional is { } fresh && fresh.Exists(), SceneSeconds))
            {
                trouble = "the play scene did not load";
                return null;
            }
        }
        finally
        {
            Scenes.Loaded -= Reseed;
        }

        trouble = null;
        return Game.Instance;
    }

    /// <summary>The same for the same seed and name in every process, unlike a string's own hash.</summary>
    internal static int SeedOf(int seed, string flight)
    {
        var hash = 14695981039346656037UL ^ (uint)seed;
        foreach (var letter in flight)
            hash = (hash ^ letter) * 1099511628211UL;
        return (int)(hash ^ (hash >> 32));
    }
}
