using System.CommandLine;
using System.Diagnostics;

namespace Vantorel.Tools.Format;

/// <summary>
/// Formats the checkout's code as CI checks it, with the formatter pinned in the repository's tool manifest.
/// <c>./dev format</c> runs the same two commands itself, without building these tools, so that code that does not
/// compile yet can be formatted too.
/// </summary>
public sealed class FormatTool : ITool
{
    public Command Command
    {
        get
        {
            var command = new Command("format", "Format the code as CI checks it; run it before each commit.");
            command.SetAction(_ => Format(Checkout.PathOf(".")));
            return command;
        }
    }

    private static int Format(string checkout)
    {
        var restored = Dotnet(checkout, "tool", "restore");
        return restored == 0 ? Dotnet(checkout, "csharpier", "format", ".") : restored;
    }

    private static int Dotnet(string folder, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { WorkingDirectory = folder })!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
