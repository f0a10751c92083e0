using System.Diagnostics;

namespace Vantorel.Tools;

/// <summary>How another run of these tools ended.</summary>
public sealed record Outcome(int ExitCode, string Output)
{
    public bool Held => ExitCode == 0;

    public string Summary => Output.TrimEnd().Split('\n')[^1];
}

/// <summary>Which build of these tools a child runs.</summary>
public enum ToolsBuild
{
    /// <summary>This one, whose code is compiled as it runs: the quickest over a long run of frames, such as a sim.</summary>
    AsRunning,

    /// <summary>
    /// The copy compiled ahead of time, where there is one beside this build: a game on it starts for about a third
    /// less work, but plays its frames slower, so it suits a script, which is mostly a start.
    /// </summary>
    Precompiled,
}

/// <summary>Runs these tools again. The game keeps process-wide state, so games that run side by side need a process each.</summary>
public static class ChildProcess
{
    private static readonly SemaphoreSlim cores = new(Environment.ProcessorCount);

    private static readonly string itself = typeof(ChildProcess).Assembly.Location;

    private static readonly string precompiled = Path.Combine(
        Path.GetDirectoryName(itself)!,
        "precompiled",
        Path.GetFileName(itself)
    );

    /// <summary>Waits for a free core first.</summary>
    public static Task<Outcome> RunAsync(params IEnumerable<string> arguments) =>
        RunAsync(ToolsBuild.AsRunning, arguments);

    /// <inheritdoc cref="RunAsync(IEnumerable{string})"/>
    public static async Task<Outcome> RunAsync(ToolsBuild build, params IEnumerable<string> arguments)
    {
        await cores.WaitAsync();
        try
        {
            using var process = Start(build, arguments);
            var (errors, output) = (process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEndAsync());
            await process.WaitForExitAsync();
            return new(process.ExitCode, await errors + await output);
        }
        finally
        {
            cores.Release();
        }
    }

    public static Process Start(params IEnumerable<string> arguments) => Start(ToolsBuild.AsRunning, arguments);

    public static Process Start(ToolsBuild build, params IEnumerable<string> arguments)
    {
        var isPrecompiled = build == ToolsBuild.Precompiled && File.Exists(precompiled);
        var start = new ProcessStartInfo("dotnet", arguments.Prepend(isPrecompiled ? precompiled : itself))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (isPrecompiled)
        {
            // What was not compiled ahead of time gets a quick first compilation, and only what runs hot the optimised
            // one, without the counting that would tune it: a script does about a tenth less work so than with every
            // method compiled optimised from the start, as the tools' own settings ask.
            start.Environment["DOTNET_TieredCompilation"] = "1";
            start.Environment["DOTNET_TieredPGO"] = "0";
        }
        return Process.Start(start)!;
    }
}
