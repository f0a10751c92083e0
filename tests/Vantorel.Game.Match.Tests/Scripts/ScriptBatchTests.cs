/*
 * Plays three script files in one child process and takes its output apart by script with
 * ScriptTool.Told. The middle script waits for a panel that does not appear, so the last one shows
 * whether the run goes on after a failure. The files lie in a temporary folder that Dispose
 * removes after the test.
 */
using Vantorel.Tools;
using Vantorel.Tools.Scripts;

namespace Vantorel.Tests.Scripts;

/// <summary>Several scripts played by one game: each is told apart, and one that fails does not stop the next.</summary>
public sealed class ScriptBatchTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task Each_script_of_several_is_told_under_its_own_name_and_a_failure_stops_none_after_it()
    {
        var (first, failing, last) = (
            Write("first", "count"),
            Write("failing", "until NoSuchPanel 0.2"),
            Write("last", "count")
        );

        var game = await ChildProcess.RunAsync("script", first, failing, last);

        // One failed script is enough to make the whole process exit with 1.
        Assert.Equal(1, game.ExitCode);
        Assert.Equal(new Outcome(0, "script: 1 steps held"), ScriptTool.Told(game, first));
        var failed = ScriptTool.Told(game, failing);
        Assert.Equal(1, failed.ExitCode);
        Assert.EndsWith($"script: {failing}:1: 'NoSuchPanel' did not appear", failed.Output);
        Assert.Equal(new Outcome(0, "script: 1 steps held"), ScriptTool.Told(game, last));
        // A script that was not part of the run is told as failed, not as held.
        Assert.Equal(1, ScriptTool.Told(game, Path.Combine(folder.Path, "never.txt")).ExitCode);
    }

    private string Write(string name, string steps)
    {
        var file = Path.Combine(folder.Path, name + ".txt");
        File.WriteAllText(file, steps + "\n");
        return file;
    }
}
