/*
 * Names the scenes in two ways, by path and by index, so that a caller of SceneLoader can ask for
 * either, and passes on the active scene's name and index from Scenes.
 */
namespace Vantorel.Core.Loading;

/// <summary>The game's three scenes, and the two that developers test in.</summary>
public static class SceneDefined
{
    public static string CurrentName => Scenes.ActiveName;

    public static int CurrentIndex => Scenes.ActiveIndex;

    public static class ByName
    {
        public const string ScenePath = "Game/Scenes/";
        public const string Logo = ScenePath + "Logo";
        public const string Home = ScenePath + "Home";
        public const string Gameplay = ScenePath + "GamePlay";
        public const string TestLevel = ScenePath + "TestLevel";
        public const string TestAuth = ScenePath + "TestAuth";
    }

    /// <summary>
    /// SceneLoader compares a requested index with GamePlay to add the match preparation; a load by
    /// a ByName path skips that step.
    /// </summary>
    public static class ByIndex
    {
        /// <summary>The login scene.</summary>
        public const int Logo = 0;
        public const int Home = 1;
        public const int GamePlay = 2;

        /// <summary>The wave viewer.</summary>
        public const int TestLevel = 3;
        public const int TestAuth = 4;
    }
}
