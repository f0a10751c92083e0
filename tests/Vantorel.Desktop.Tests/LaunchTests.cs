/*
 * Runs the built game as a child process and compares its exit code and printed text with what a
 * user should see. Each test passes its arguments to Launch, which starts the program without a
 * display, so that even a valid launch ends at the window. The temporary folder is made for each
 * test and removed after it, and supplies the paths that the arguments name.
 */
using System.Diagnostics;

namespace Vantorel.Desktop.Tests;

/// <summary>Starts the real executable the ways in which it must refuse to play: one line says why, and it exits with 1.</summary>
public sealed class LaunchTests : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("vantorel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--bogus", "Unrecognized command or argument '--bogus'. See --help.")]
    [InlineData("--server ftp://far.away", "'ftp://far.away' is not an http or https address. See --help.")]
    [InlineData("--data {file}", "Cannot write to the data folder '{file}'. Choose another with --data.")]
    [InlineData("--data {data}", "Cannot open a window: Vantorel needs a display with OpenGL 3.3.")]
    public void A_launch_that_cannot_play_says_why_in_one_line(string arguments, string message)
    {
        // Written for each row, though only the {file} one points to it: a file cannot serve as
        // the data folder.
        File.WriteAllText(Path.Combine(folder, "file"), "");
        // The arguments are split at each space after the paths are filled in, so this works only
        // while the temporary path has no space.
        var (code, output) = Launch(Filled(arguments).Split(' '));
        Assert.Equal((1, Filled(message)), (code, output));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_turned_away()
    {
        // The test process itself plays the first copy: it holds the folder until the method ends,
        // while the child tries to take it.
        using var first = new DataFolder(folder);
        var (code, output) = Launch("--data", folder);
        Assert.Equal(
            (1, $"Vantorel is already running on '{folder}'. Give a second copy its own --data."),
            (code, output)
        );
    }

    [Fact]
    public void Help_and_version_answer_without_starting_the_game()
    {
        var (code, help) = Launch("--help");
        Assert.Equal(0, code);
        Assert.Contains("--data <DIR>", help, StringComparison.Ordinal);
        Assert.Contains("--server <URL>", help, StringComparison.Ordinal);
        Assert.Matches(@"^\d+\.\d+\.\d+$", Launch("--version").Output);
    }

    /// <summary>
    /// Arguments and expected messages go through the same replacement, so a message quotes exactly
    /// the path that was passed.
    /// </summary>
    private string Filled(string text) =>
        text.Replace("{file}", Path.Combine(folder, "file"), StringComparison.Ordinal)
            .Replace("{data}", Path.Combine(folder, "data"), StringComparison.Ordinal);

    /// <summary>Runs it with no display, and gives what it printed on both of its outputs.</summary>
    private static (int Code, string Output) Launch(params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Vantorel.Desktop"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var game = Process.Start(start)!;
        // Both outputs are read while the game runs: a child that fills a pipe nobody reads would
        // block and never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(patience))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not exit.");
        }

        // Result waits for each stream to end. Trimming drops the final line break, so that
        // callers can compare whole messages.
        return (game.ExitCode, $"{output.Result}{errors.Result}".Trim());
    }
}
