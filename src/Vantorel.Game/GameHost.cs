using Vantorel.Platform;

namespace Vantorel;

/// <summary>Starts the game in an empty world, for whoever runs its frames: the window, a tool or a test.</summary>
public static class GameHost
{
    /// <summary>The game's content and classes; a host adds its clock, seed and pace.</summary>
    public static WorldOptions Options =>
        new()
        {
            Content = new FolderContent(ContentFolder),
            Assemblies = [typeof(GameHost).Assembly, typeof(Device).Assembly],
            ScenePaths =
            [
                SceneDefined.ByName.Logo,
                SceneDefined.ByName.Home,
                SceneDefined.ByName.Gameplay,
                SceneDefined.ByName.TestLevel,
                SceneDefined.ByName.TestAuth,
            ],
        };

    /// <summary>Beside a published executable, or at the top of the checkout that it was built in.</summary>
    public static string ContentFolder { get; } = FindContent(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>Readies the world, the content and the data folder, with no scene yet.</summary>
    public static void Prepare(WorldOptions options, string dataFolder, Task<Uri> serverAddress)
    {
        World.Start(options);
        Device.Open(dataFolder, serverAddress);
        Translations.Use(key => Localization.Transition(key), () => Localization.TextFormat);
    }

    /// <summary>Begins with the first scene, as a player's copy does.</summary>
    public static void Start(WorldOptions options, string dataFolder, Task<Uri> serverAddress)
    {
        Prepare(options, dataFolder, serverAddress);
        Scenes.Load(0);
    }

    private static string FindContent(DirectoryInfo? folder) =>
        folder is null ? throw new ContentException("The game's content folder is missing.")
        : Path.Combine(folder.FullName, "content") is var content && Directory.Exists(content) ? content
        : FindContent(folder.Parent);
}
