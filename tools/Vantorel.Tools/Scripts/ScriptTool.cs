/*
 * Plays scripts from the command line and turns how they went into an exit code, 0 only if all
 * held. PlayAll checks the arguments, then passes each file to Play, which builds a new GameRun
 * and Script for it and prints the verdict last. Told works the other way, cutting one script's
 * part out of such printed text, so the marker and verdict lines are a format that both sides must
 * keep.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Scripts;

/// <summary>Plays one script against the real game.</summary>
public sealed partial class ScriptTool : ITool
{
    private const string StandardInput = "-";

    private readonly Argument<string[]> files = new("file")
    {
        Description =
            "The script, or - to play steps from the input as they come, the game running on between them; a step "
            + "that fails there is told and play goes on. Several scripts are played one after another, each in a "
            + "game, data folder and server of its own, and each told under a line \"script: playing FILE\".",
        Arity = ArgumentArity.OneOrMore,
    };
    private readonly Option<string> shots = new("--shots") { Description = "The folder for its pictures." };

    public Command Command =>
        RunOptions.Bind(
            new("script", $"Play a script of these steps:\n{string.Join('\n', Script.Usage)}") { files, shots },
            (given, options) => PlayAll(given.GetRequiredValue(files), given.GetValue(shots) ?? ".", options)
        );

    /// <summary>The line that begins what a script of several tells.</summary>
    public const string Playing = "script: playing ";

    private static int PlayAll(string[] files, string shotFolder, RunOptions options)
    {
        if (files.Length > 1 && files.Contains(StandardInput))
        {
            Console.Error.WriteLine("The input can only be played alone.");
            return 1;
        }
        // All names are checked before any game starts, so a mistyped last one costs no playing
        // time.
        if (files.FirstOrDefault(file => file != StandardInput && !File.Exists(file)) is { } missing)
        {
            Console.Error.WriteLine($"There is no script '{missing}'.");
            return 1;
        }
        // A lone script gets no marker line, and its errors stay on standard error.
        if (files.Length == 1)
            return Play(files[0], shotFolder, options);

        // One process plays them all: the game, its content and its code are loaded and compiled once. What the game
        // warns of goes where each script tells its end, so that it is told under the script that caused it.
        Console.SetError(Console.Out);
        var failed = 0;
        foreach (var file in files)
        {
            Console.WriteLine(Playing + file);
            // A failed script does not stop those after it; it only makes the final exit code 1.
            failed += Play(file, shotFolder, options) == 0 ? 0 : 1;
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>What one of several scripts told, out of all that the game which played them printed.</summary>
    public static Outcome Told(Outcome game, string file)
    {
        var lines = game.Output.ReplaceLineEndings("\n").Split('\n');
        // The whole line must match, so the file has to be written just as it was on the command
        // line.
        var start = Array.IndexOf(lines, Playing + file);
        if (start < 0)
            return new(1, $"The game ended before it played '{file}':\n{game.Output}");

        var next = Array.FindIndex(lines, start + 1, line => line.StartsWith(Playing, StringComparison.Ordinal));
        var told = string.Join('\n', lines[(start + 1)..(next < 0 ? lines.Length : next)]).TrimEnd();
        // Only the last line decides: "script: 12 steps held" gives 0, while a failure, a flaw or
        // output that breaks off gives 1.
        return new(HeldLine().IsMatch(told.Split('\n')[^1]) ? 0 : 1, told);
    }

    [GeneratedRegex(@"^script: \d+ steps held$")]
    private static partial Regex HeldLine();

    private static int Play(string file, string shotFolder, RunOptions options)
    {
        using var run = new GameRun(options);
        var script = new Script(run) { ShotFolder = shotFolder };
        try
        {
            // PlayLive tells a ScriptFailure itself and goes on, so from the input only other
            // exceptions reach the catch.
            if (file == StandardInput)
                script.PlayLive(Console.In, Console.Out);
            else
                script.Play(file, File.ReadAllLines(file));
        }
        catch (Exception failure)
        {
            var isExpected = failure is ScriptFailure or ContentException;
            // A failed step is told with what Sight describes, and an unexpected exception in full
            // with its stack trace.
            Console.WriteLine(
                failure is ScriptFailure ? string.Join('\n', Sight.Describe())
                : isExpected ? ""
                : failure
            );
            foreach (var flaw in script.Flaws)
                Console.WriteLine($"script: {flaw}");
            Console.WriteLine($"script: {script.Place.File}:{script.Place.Line}: {failure.Message}");
            return 1;
        }

        foreach (var flaw in script.Flaws)
            Console.WriteLine($"script: {flaw}");
        // Flaws fail a script whose steps all passed, and the verdict below must then stay
        // unprinted.
        if (script.Flaws.Count > 0)
            return 1;

        Console.WriteLine($"script: {script.StepsPlayed} steps held");
        return 0;
    }
}
