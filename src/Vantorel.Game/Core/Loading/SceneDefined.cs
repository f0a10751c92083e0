namespace Vantorel.Core.Loading;

/// <summary>The game's three scenes.</summary>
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
    }

    public static class ByIndex
    {
        /// <summary>The login scene.</summary>
        public const int Logo = 0;
        public const int Home = 1;
        public const int GamePlay = 2;
    }
}
