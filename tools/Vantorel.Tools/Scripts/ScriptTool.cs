using System.CommandLine;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Scripts;

/// <summary>Plays one script against the real game.</summary>
public sealed class ScriptTool : ITool
{
    private const string StandardInput = "-";

    private readonly Argument<string> file = new("file")
    {
        Description =
            "The script, or - to play steps from the input as they come, the game running on between them; a step "
            + "that fails there is told and play goes on.",
    };
    private readonly Option<string> shots = new("--shots") { Description = "The folder for its pictures." };

    public Command Command =>
        RunOptions.Bind(
            new("script", $"Play a script of these steps:\n{string.Join('\n', Script.Usage)}") { file, shots },
            (given, options) => Play(given.GetRequiredValue(file), given.GetValue(shots) ?? ".", options)
        );

    private static int Play(string file, string shotFolder, RunOptions options)
    {
        if (file != StandardInput && !File.Exists(file))
        {
            Console.Error.WriteLine($"There is no script '{file}'.");
            return 1;
        }

        using var run = new GameRun(options);
        var script = new Script(run) { ShotFolder = shotFolder };
        try
        {
            if (file == StandardInput)
                script.PlayLive(Console.In, Console.Out);
            else
                script.Play(file, File.ReadAllLines(file));
        }
        catch (Exception failure)
        {
            var isExpected = failure is ScriptFailure or ContentException;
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
        if (script.Flaws.Count > 0)
            return 1;

        Console.WriteLine($"script: {script.StepsPlayed} steps held");
        return 0;
    }
}
