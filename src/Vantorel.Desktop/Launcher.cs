/*
 * Builds the parts of a running game in the order they depend on each other, runs the loop, and
 * takes them down in reverse. The folder is claimed first and released last, because the server
 * keeps its files there. The built-in server starts as a task beside the window's opening, and the
 * world receives its address as a task too, so neither waits for the other here. With a shared
 * server no server is started.
 */
using System.Globalization;
using System.Security.Cryptography;
using Vantorel.Desktop.Windowing;
using Vantorel.Platform;
using Vantorel.Server;

namespace Vantorel.Desktop;

/// <summary>Puts a player's copy of the game together: its data folder, its server, its window and its world.</summary>
internal static class Launcher
{
    private const string IconPath = "Art/Brand/AppIcon";
    private const string PictureCache = "pictures";

    /// <summary>Returns when the player has closed the game.</summary>
    /// <param name="startReport">Where to note how long the game took to be ready for play, if anywhere.</param>
    public static void Play(string dataPath, Uri? sharedServer, string? startReport = null)
    {
        var report = startReport is null ? null : new StartReport(startReport);
        report?.Mark("main");
        using var folder = new DataFolder(dataPath);
        var ownServer = sharedServer is null ? StartServer(folder) : null;
        if (report is not null)
            ownServer?.ContinueWith(_ => report.Mark("server up"), TaskScheduler.Default);
        try
        {
            using var window = GameWindow.OpenForPlayer(Path.Combine(folder.FullPath, PictureCache));
            report?.Mark("window");
            using var sound = new SoundDevice();
            var options = GameHost.Options with
            {
                Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
                Clock = TimeProvider.System,
                RealTime = true,
                SurviveFaults = true,
            };
            // Made before the world starts, so that a content mistake logged during the start is
            // already caught; Run then throws it without stepping a frame.
            using var loop = new GameLoop(window, report);
            Device.MachineLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
            // The own server is null exactly when a shared address was given, which is then passed
            // as a finished task.
            GameHost.Start(
                options,
                folder.FullPath,
                ownServer is null ? Task.FromResult(sharedServer!) : AddressOf(ownServer)
            );
            window.SetIcon(Assets.Load<Sprite>(IconPath));
            report?.Mark("world");
            loop.Run();
        }
        finally
        {
            // Runs after the loop, sound and window are disposed but while the folder is still
            // claimed, and blocks until the server has stopped.
            if (ownServer is not null)
                Stop(ownServer).GetAwaiter().GetResult();
        }
    }

    private static Task<GameServer> StartServer(DataFolder folder) =>
        GameServer.StartAsync(
            new()
            {
                DatabasePath = Path.Combine(folder.FullPath, "server.db"),
                SettingsFile = Path.Combine(folder.FullPath, "server.json"),
            }
        );

    private static async Task<Uri> AddressOf(Task<GameServer> server)
    {
        try
        {
            return (await server).Address;
        }
        catch (Exception failure)
        {
            // The failure is logged here and rethrown, so whoever awaits the address sees it as
            // well.
            Log.Error($"The built-in server did not start, so the game is offline: {failure.Message}");
            throw;
        }
    }

    private static async Task Stop(Task<GameServer> server)
    {
        // Waits out a start still in progress, so that its server can be disposed, and ignores a
        // failed one. The cast is needed because SuppressThrowing is not supported on a task with
        // a result.
        await ((Task)server).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (server.IsCompletedSuccessfully)
            await server.Result.DisposeAsync();
    }
}
