/*
 * Loads the paths that the asset library offers and, once they load without a problem, runs the
 * content rules over the result. Loading and rules both yield plain lines of text, which are
 * printed with a count. The exit code is 0 without problems and 1 with any.
 */
using System.CommandLine;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Check;

/// <summary>Loads all content and applies every content rule to it.</summary>
public sealed class CheckTool : ITool
{
    public Command Command
    {
        get
        {
            var command = new Command("check", "Load all content and report what is broken.");
            return RunOptions.BindHeadless(command, (_, options) => Run(options));
        }
    }

    private static int Run(RunOptions options)
    {
        using var run = new GameRun(options);
        run.StartEmpty();

        var problems = LoadEverything();
        // Rules run only after a clean load, so they never judge content with a path missing.
        if (problems.Count == 0)
        {
            var content = new LoadedContent(Assets.Library.Loaded);
            problems = [.. Discovery.All<IContentRule>().SelectMany(rule => rule.Breaches(content)).Distinct()];
        }

        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"check: {Assets.Library.Loaded.Count} paths loaded, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    private static List<string> LoadEverything()
    {
        List<string> problems = [];
        var library = Assets.Library;
        foreach (var file in library.FilePaths)
        {
            List<string> paths = [];
            // Listing a file's paths can fail too; the list then stays empty and the loop moves on
            // to the next file.
            Attempt(() => paths.AddRange(library.LoadablePathsIn(file)));
            foreach (var path in paths)
                Attempt(() => library.Load(path));
        }

        return [.. problems.Distinct()];

        // Only a ContentException becomes a problem line; any other exception ends the run.
        void Attempt(Action load)
        {
            try
            {
                load();
            }
            catch (ContentException mistake)
            {
                problems.Add(mistake.Message);
            }
        }
    }
}
