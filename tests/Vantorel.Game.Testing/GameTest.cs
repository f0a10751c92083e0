namespace Vantorel.Tests;

/// <summary>Gives each test an empty world with the real content, a fresh data folder and no server.</summary>
public abstract class GameTest : IDisposable
{
    private static readonly Uri nobodyListens = new("http://127.0.0.1:1");

    protected GameTest()
    {
        Log.Written += Logged.Enqueue;
        Restart();
    }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("vantorel-").FullName;

    protected SimulatedClock Calendar { get; } = new();

    /// <summary>Files that a test lays over the real content; they count from the next <see cref="Restart"/>.</summary>
    protected MemoryContent Content { get; } = new(GameHost.Options.Content);

    protected System.Collections.Concurrent.ConcurrentQueue<LogEntry> Logged { get; } = new();

    public void Dispose()
    {
        Log.Written -= Logged.Enqueue;
        World.Stop();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Begins again as a new process would, on the same data folder and calendar. Nothing is saved first.</summary>
    protected void Restart(Uri? server = null, int seed = 0)
    {
        var options = GameHost.Options;
        GameHost.Prepare(
            options with
            {
                Content = Content,
                Assemblies = [.. options.Assemblies, typeof(GameTest).Assembly, GetType().Assembly],
                Clock = Calendar,
                Seed = seed,
            },
            DataFolder,
            Task.FromResult(server ?? nobodyListens)
        );
    }

    protected static void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            World.Step();
    }
}
