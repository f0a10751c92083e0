namespace Vantorel.Server;

static class Program
{
    static Task Main(string[] args) => GameServer.RunAsync(args);
}
