using System.Diagnostics;

namespace Vantorel.Tools;

/// <summary>How another run of these tools ended.</summary>
public sealed record Outcome(int ExitCode, string Output)
{
    public bool Held => ExitCode == 0;

    public string Summary => Output.TrimEnd().Split('\n')[^1];
}

/// <summary>How a child compiles the game's code.</summary>
public enum Compilation
{
    /// <summary>Each method optimised from the start, as these tools are built: the least work over many frames.</summary>
    Optimised,

    /// <summary>
    /// A quick first compilation, and the optimised one only for what runs hot: a game that plays one short script,
    /// which is mostly its start, does about a sixth less work so.
    /// </summary>
    QuickFirst,
}

/// <summary>Runs these tools again. The game keeps process-wide state, so games that run side by side need a process each.</summary>
public static class ChildProcess
{
    private static readonly SemaphoreSlim cores = new(Environment.ProcessorCount);

    private static readonly string itself = typeof(ChildProcess).Assembly.Location;

    /// <summary>Waits for a free core first.</summary>
    public static Task<Outcome> RunAsync(params IEnumerable<string> arguments) =>
        RunAsync(Compilation.Optimised, arguments);

    /// <inheritdoc cref="RunAsync(IEnumerable{string})"/>
    public static async Task<Outcome> RunAsync(Compilation compilation, params IEnumerable<string> arguments)
    {
        await cores.WaitAsync();
        try
        {
            using var process = Start(compilation, arguments);
            var (errors, output) = (process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEndAsync());
            await process.WaitForExitAsync();
            return new(process.ExitCode, await errors + await output);
        }
        finally
        {
            cores.Release();
        }
    }

    public static Process Start(params IEnumerable<string> arguments) => Start(Compilation.Optimised, arguments);

    public static Process Start(Compilation compilation, params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet", arguments.Prepend(itself))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (compilation == Compilation.QuickFirst)
        {
            // Without the counting that would tune the optimised code: a short run never earns it back.
            start.Environment["DOTNET_TieredCompilation"] = "1";
            start.Environment["DOTNET_TieredPGO"] = "0";
        }
        return Process.Start(start)!;
    }
}
