/*
 * Hands the command line to GameServer.RunAsync, whose result becomes the exit code.
 */
namespace Vantorel.Server;

internal static class Program
{
    private static Task<int> Main(string[] args) => GameServer.RunAsync(args);
}
