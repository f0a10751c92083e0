using System.Diagnostics;

namespace Vantorel.Tools;

/// <summary>How another run of these tools ended.</summary>
public sealed record Outcome(int ExitCode, string Output)
{
    public bool Held => ExitCode == 0;

    public string Summary => Output.TrimEnd().Split('\n')[^1];
}

/// <summary>Runs these tools again. The game keeps process-wide state, so games that run side by side need a process each.</summary>
public static class ChildProcess
{
    private static readonly SemaphoreSlim cores = new(Environment.ProcessorCount);

    private static readonly string itself = typeof(ChildProcess).Assembly.Location;

    /// <summary>Waits for a free core first.</summary>
    public static async Task<Outcome> RunAsync(params IEnumerable<string> arguments)
    {
        await cores.WaitAsync();
        try
        {
            using var process = Start(arguments);
            var (errors, output) = (process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEndAsync());
            await process.WaitForExitAsync();
            return new(process.ExitCode, await errors + await output);
        }
        finally
        {
            cores.Release();
        }
    }

    public static Process Start(params IEnumerable<string> arguments) =>
        Process.Start(
            new ProcessStartInfo("dotnet", arguments.Prepend(itself))
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
}
