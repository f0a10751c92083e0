/*
 * Puts every discovered tool's command under one root and runs the one that the arguments name.
 */
using System.CommandLine;
using Vantorel.Tools;

var root = new RootCommand("Checks, plays and measures the real game.") { HelpName = "./dev" };
foreach (var tool in Discovery.All<ITool>())
    root.Add(tool.Command);

try
{
    // The default handler would swallow a ContentException before the catch below sees it.
    return root.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception failure) when (failure.GetBaseException() is ContentException mistake)
{
    Console.Error.WriteLine(mistake.Message);
    return 1;
}
