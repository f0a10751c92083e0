/*
 * Runs each matching script in a child process of its own, which saves its pictures in a folder
 * named after the script. When a child ends, the pictures it wrote are counted and laid out on
 * contact sheets, whether or not its script held. The exit code is 0 only if at least one script
 * matched and all of them held.
 */
using System.CommandLine;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Shots;

/// <summary>Plays the scripts of <c>tests/Shots</c> side by side and gathers each one's pictures on contact sheets.</summary>
public sealed class ShotsTool : ITool
{
    private readonly Argument<string> folder = new("dir") { Description = "Where the pictures go." };

    private readonly Argument<string> pattern = new("pattern")
    {
        Description = "Which scripts, such as Hangar*.",
        DefaultValueFactory = _ => "*",
    };

    public Command Command =>
        RunOptions.Bind(
            new("shots", "Draw every screen, craft and effect.") { folder, pattern },
            (given, options) => Shoot(given.GetRequiredValue(folder), given.GetRequiredValue(pattern), options)
        );

    private static int Shoot(string folder, string pattern, RunOptions options)
    {
        var scripts = Directory.GetFiles(Checkout.PathOf("tests/Shots"), $"{pattern}.txt").Order().ToList();
        if (scripts.Count == 0)
        {
            var names = Directory
                .GetFiles(Checkout.PathOf("tests/Shots"), "*.txt")
                .Select(Path.GetFileNameWithoutExtension);
            Console.WriteLine(
                $"shots: no script of tests/Shots matches '{pattern}'; the scripts are {string.Join(' ', names.Order())}"
            );
            return 1;
        }

        // Without a data folder all children start at once. With one they would share it, so
        // waiting on Result inside the Select ends each child before the next begins.
        var results = options.DataFolder is null
            ? Task.WhenAll(scripts.Select(script => ShootAsync(script, folder, options))).Result
            : [.. scripts.Select(script => ShootAsync(script, folder, options).Result)]; // one copy to a data folder

        foreach (var (outcome, _) in results.Where(result => !result.Outcome.Held))
            Console.WriteLine(outcome.Summary);
        var failed = results.Count(result => !result.Outcome.Held);
        Console.WriteLine(
            $"shots: {results.Sum(result => result.Pictures)} pictures from {scripts.Count} scripts, {failed} failed"
        );
        return failed == 0 ? 0 : 1;
    }

    private static async Task<(Outcome Outcome, int Pictures)> ShootAsync(
        string script,
        string folder,
        RunOptions options
    )
    {
        var own = Directory.CreateDirectory(Path.Combine(folder, Path.GetFileNameWithoutExtension(script)));
        // Taken before the child starts, since the folder is not emptied: pictures older than this
        // are left from an earlier run and must not be counted.
        var started = DateTime.UtcNow;
        var outcome = await ChildProcess.RunAsync([
            "script",
            script,
            "--shots",
            own.FullName,
            .. options.ToArguments(),
        ]);

        var pictures = own.GetFiles("*.png")
            .Where(file => file.LastWriteTimeUtc >= started)
            .OrderBy(file => file.LastWriteTimeUtc)
            .ToList();
        // The folder's path serves as the name, so the sheets of out/Hangar become
        // out/Hangar-1.png and so on, beside the folder, where the search for pictures above does
        // not find them. Without pictures no sheet is written.
        ContactSheets.Write(pictures.Select(file => file.FullName), own.FullName);
        return (outcome, pictures.Count);
    }
}
