namespace Vantorel.Server;

internal static class Program
{
    private static Task Main(string[] args) => GameServer.RunAsync(args);
}
