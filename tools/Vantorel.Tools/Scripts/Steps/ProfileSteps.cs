using Vantorel.Persistence;
using Vantorel.Tools.Profiles;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Prepares the profile that the game will start on, and checks how it ends.</summary>
public static class ProfileSteps
{
    public enum Player
    {
        /// <summary>Has just finished the tutorial.</summary>
        New,

        /// <summary>Is in the middle of the game, with every <see cref="IProfileProgress"/>.</summary>
        Advanced,
    }

    /// <summary>Writes a profile that is past the tutorial. The next step starts the game on it.</summary>
    [ScriptStep(NeedsGame = false)]
    public static void Profile(Script script, Player player)
    {
        script.Run.Quit();
        script.Run.StartEmpty();
        PrefDatas.IsGuest = true;
        PrefDatas.LoadUserDataFromLocal();
        SaveLoad.Load();
        PrefData.IsCompleteTutorial = true;
        if (player == Player.Advanced)
        {
            foreach (var progress in AllProgress())
                progress.Advance();
        }
        PrefDatas.Save(onlyLocal: true);
        script.Run.Quit();
    }

    /// <summary>Sets how far the campaign is open, counted as the index of the furthest level that may be played.</summary>
    [ScriptStep]
    public static void Unlocked(Script script, int index) => PrefData.UnlockLevelCampain = index;

    /// <summary>The game has asked to be closed.</summary>
    [ScriptStep]
    public static void Quitting(Script script)
    {
        if (!script.Run.WaitUntil(() => World.QuitRequested, seconds: 1))
            throw new ScriptFailure("the game goes on");
    }

    private static IEnumerable<IProfileProgress> AllProgress() =>
        from type in typeof(IProfileProgress).Assembly.GetTypes()
        where type.IsClass && type.IsAssignableTo(typeof(IProfileProgress))
        orderby type.Name
        select (IProfileProgress)Activator.CreateInstance(type)!;
}
