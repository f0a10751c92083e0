using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Vantorel.Tools.Mutate;

/// <summary>
/// Breaks the rules of one source project on purpose, one small change at a time, runs the tests that reference the
/// project against each change, and lists the changes that no test caught, by file and line. It needs neither a display
/// nor the game: only the project, its tests and the mutation tool pinned in the repository's tool manifest.
/// </summary>
public sealed class MutateTool : ITool
{
    private static readonly string[] Projects = ["Engine", "Game", "Server", "Platform", "Protocol"];

    /// <summary>
    /// Each change is tried in a test host of its own. Half the cores leaves the other half to the build and to whoever
    /// else works on the machine, and more than four hosts side by side only make the slow tests slower.
    /// </summary>
    private static int DefaultConcurrency => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>
    /// How long a change may run past the time its tests took unchanged before it counts as timed out. Some of our
    /// tests fly seconds of frames or start a server, and run slower with several hosts side by side: a short margin
    /// would call a slow but caught change a hang.
    /// </summary>
    private const int AdditionalTimeoutMilliseconds = 10_000;

    private readonly Argument<string> project = new("project")
    {
        Description = $"The source project whose rules are broken: {string.Join(", ", Projects)}.",
    };
    private readonly Argument<string[]> folders = new("folders")
    {
        Description =
            "Folders or source files of that project to change, as Data/Energy or Pvp/PvPCenter.cs; all of it if none is given.",
        Arity = ArgumentArity.ZeroOrMore,
    };
    private readonly Option<int> concurrency = new("--concurrency")
    {
        Description = "How many changes are tried side by side.",
        DefaultValueFactory = _ => DefaultConcurrency,
    };

    public Command Command
    {
        get
        {
            var command = new Command(
                "mutate",
                "Change a project's code one small step at a time and list the changes that its tests let pass."
            )
            {
                project,
                folders,
                concurrency,
            };
            command.SetAction(parse =>
                Run(parse.GetValue(project)!, parse.GetValue(folders) ?? [], parse.GetValue(concurrency))
            );
            return command;
        }
    }

    private static int Run(string name, string[] folders, int concurrency)
    {
        if (!Projects.Contains(name))
            return Fail($"mutate: no project {name}; choose one of {string.Join(", ", Projects)}");

        var root = Checkout.PathOf("");
        var projectFolder = Path.Combine(root, "src", $"Vantorel.{name}");
        var projectFile = Path.Combine(projectFolder, $"Vantorel.{name}.csproj");
        var chosen = folders.Select(folder => folder.Replace('\\', '/').Trim('/')).Distinct().ToList();
        foreach (var folder in chosen)
        {
            var full = Path.GetFullPath(Path.Combine(projectFolder, folder));
            if (
                !full.StartsWith(projectFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                || !(Directory.Exists(full) || IsSource(full))
            )
                return Fail($"mutate: {folder} is not a folder or source file of src/Vantorel.{name}");
        }

        var tests = TestProjects.Referencing(projectFile, Path.Combine(root, "tests"));
        if (tests.Count == 0)
            return Fail($"mutate: no test project references src/Vantorel.{name}");

        var output = Path.Combine(root, "artifacts", "mutate", name);
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        Directory.CreateDirectory(output);
        var config = Path.Combine(output, "stryker-config.json");
        File.WriteAllText(config, Settings(projectFile, tests, chosen, concurrency));

        Console.WriteLine($"mutate: src/Vantorel.{name} {string.Join(' ', chosen)}");
        foreach (var test in tests)
            Console.WriteLine($"  against {Path.GetRelativePath(root, test)}");

        if (Dotnet(root, "tool", "restore") != 0)
            return Fail("mutate: the tools of the manifest could not be restored");
        var ran = Dotnet(
            projectFolder,
            "tool",
            "run",
            "dotnet-stryker",
            "--",
            "-f",
            config,
            "-O",
            output,
            "--skip-version-check"
        );

        var report = Path.Combine(output, "reports", "mutation-report.json");
        if (!File.Exists(report))
            return Fail($"mutate: the mutation run ended with {ran} and wrote no report");

        var mutants = MutationReport.Read(report, projectFolder);
        Console.WriteLine();
        Console.Write(MutationReport.Describe(mutants, chosen));
        Console.WriteLine(
            $"reports: {Path.GetRelativePath(root, Path.Combine(output, "reports"))}/mutation-report.html and .json"
        );
        var unkilled = mutants.Count(mutant => mutant.Unkilled);
        Console.WriteLine(
            ran != 0 ? $"mutate: the mutation run ended with {ran}"
            : unkilled == 0 ? "mutate: every change was caught"
            : $"mutate: {unkilled} changes were not caught"
        );
        return ran == 0 && unkilled == 0 ? 0 : 1;
    }

    /// <summary>
    /// Coverage per test: each change runs only the tests that step on its line, which is what keeps a run of the
    /// game's slow tests within minutes, and a change that no test reaches is named as such instead of being run.
    /// </summary>
    private static string Settings(
        string projectFile,
        IReadOnlyList<string> tests,
        List<string> folders,
        int concurrency
    ) =>
        JsonSerializer.Serialize(
            new Dictionary<string, object>
            {
                ["stryker-config"] = new Dictionary<string, object>
                {
                    ["project"] = Path.GetFileName(projectFile),
                    ["test-projects"] = tests,
                    ["mutate"] =
                        folders.Count == 0
                            ? ["**/*.cs"]
                            : folders
                                .Select(folder =>
                                    folder.EndsWith(".cs", StringComparison.Ordinal) ? folder : $"{folder}/**/*.cs"
                                )
                                .ToArray(),
                    ["configuration"] = "Release",
                    ["concurrency"] = concurrency,
                    ["coverage-analysis"] = "perTest",
                    ["additional-timeout"] = AdditionalTimeoutMilliseconds,
                    ["reporters"] = new[] { "progress", "json", "html" },
                    ["disable-bail"] = false,
                },
            },
            new JsonSerializerOptions { WriteIndented = true }
        );

    private static bool IsSource(string path) => path.EndsWith(".cs", StringComparison.Ordinal) && File.Exists(path);

    private static int Dotnet(string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", arguments) { WorkingDirectory = folder };
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
