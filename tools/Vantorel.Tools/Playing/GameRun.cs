using Vantorel.Core;
using Vantorel.Server;
using Vantorel.Tools.Shots;

namespace Vantorel.Tools.Playing;

/// <summary>The real game with its own profile, calendar and server, stepped by a tool as fast as it will go.</summary>
public sealed class GameRun : IDisposable
{
    private readonly TemporaryFolder temporary = new();
    private readonly Lazy<Task<GameServer>> server;
    private readonly System.Diagnostics.Stopwatch pace = System.Diagnostics.Stopwatch.StartNew();
    private long pacedFrames;
    private Exception? loggedFault;

    public GameRun(RunOptions options)
    {
        Options = options;
        DataFolder = options.DataFolder ?? temporary.Path;

        // A shared server, or a folder that has been played in, already keeps the real calendar.
        Calendar = options is { Server: null, DataFolder: null } ? new() : new(DateTime.UtcNow);
        server = new(() =>
            GameServer.StartAsync(
                new()
                {
                    DatabasePath = Path.Combine(DataFolder, "server.db"),
                    SettingsFile = Path.Combine(DataFolder, "server.json"),
                    Clock = Calendar,
                }
            )
        );
        Viewer = new(options);
        Pointer = options.RealMouse ? new DisplayPointer(Viewer) : new QueuedPointer();
        Log.Written += OnLogged;
    }

    public RunOptions Options { get; }

    public string DataFolder { get; }

    public SimulatedClock Calendar { get; }

    public Viewer Viewer { get; }

    /// <summary>The hand of whatever plays: a script's steps and the autopilot.</summary>
    public IPointer Pointer { get; }

    /// <summary>Whether there is a world to step.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Raised before each frame, for whatever moves the pointer.</summary>
    public event Action? BeforeFrame;

    /// <summary>Raised after each frame, for whatever watches.</summary>
    public event Action? AfterFrame;

    private WorldOptions WorldOptions => GameHost.Options with { Seed = Options.Seed, Clock = Calendar };

    /// <summary>Starts the game from its first scene, as the executable does.</summary>
    public void Start()
    {
        GameHost.Start(WorldOptions, DataFolder, ServerAddress());
        SpeakChosenLanguage();
        IsRunning = true;
    }

    /// <summary>
    /// Starts a world with the game's content but no scene, and no server: what it asks of one fails at once, where
    /// an address still to come would hold each request, and the frame that waits for it, for the whole patience.
    /// </summary>
    public void StartEmpty()
    {
        GameHost.Prepare(WorldOptions, DataFolder, NoServer());
        SpeakChosenLanguage();
        IsRunning = true;
    }

    private void SpeakChosenLanguage()
    {
        if (Options.Language is not { } language)
            return;
        if (!Localization.GetAllLanguages().Contains(language))
            throw new ArgumentException(
                $"The game speaks no '{language}' (it speaks {string.Join(", ", Localization.GetAllLanguages())})"
            );
        Localization.CurrentLanguage = language;
    }

    /// <summary>Closes the game as closing its window does, so that it saves.</summary>
    public void Quit()
    {
        if (IsRunning)
            World.NotifyQuit();
        World.Stop();
        IsRunning = false;
    }

    /// <summary>Stops the game without telling it, so that it saves nothing on its way out.</summary>
    public void Halt()
    {
        World.Stop();
        IsRunning = false;
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            KeepPace();
            BeforeFrame?.Invoke();
            World.Step();
            if (Interlocked.Exchange(ref loggedFault, null) is { } fault)
                throw new InvalidOperationException("The game logged an exception.", fault);
            AfterFrame?.Invoke();
            if (Options.Visible)
                Viewer.ShowFrame();
        }
    }

    // A peer on the server keeps to the clock: waits that the game counts in frames must not run out before it answers.
    private void KeepPace()
    {
        if (Options.Pace <= 0)
            return;

        // A slow frame, such as a scene load, is not made up for by a burst of frames after it.
        pacedFrames++;
        var (due, now) = (TimeSpan.FromSeconds(pacedFrames * Time.FrameSeconds / Options.Pace), pace.Elapsed);
        if (due > now)
            Thread.Sleep(due - now);
        else
            pacedFrames = (long)(now.TotalSeconds * Options.Pace / Time.FrameSeconds);
    }

    /// <summary>Steps no faster than the clock until the condition holds; false if it still does not after that long.</summary>
    public bool WaitUntilClock(Func<bool> condition, TimeSpan patience)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 1L; !condition(); frame++)
        {
            if (clock.Elapsed >= patience)
                return false;
            Step();
            var ahead = TimeSpan.FromSeconds(frame * Time.FrameSeconds) - clock.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        }

        return true;
    }

    /// <summary>Shuts the built-in server down, with the game still connected to it.</summary>
    public void StopServer()
    {
        if (Options.Server is not null || !server.IsValueCreated)
            throw new InvalidOperationException("Only a built-in server that has started can be stopped.");
        server.Value.Result.DisposeAsync().AsTask().Wait();
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / Time.FrameSeconds));

    /// <summary>Steps until the condition holds; false if it still does not after so many seconds of frames.</summary>
    public bool WaitUntil(Func<bool> condition, float seconds)
    {
        for (var frames = seconds / Time.FrameSeconds; !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }

        return true;
    }

    public void Dispose()
    {
        Log.Written -= OnLogged;
        World.Stop();
        if (server.IsValueCreated)
            server.Value.Result.DisposeAsync().AsTask().Wait();
        (Pointer as IDisposable)?.Dispose();
        Viewer.Dispose();
        temporary.Dispose();
    }

    private static Task<Uri> NoServer()
    {
        var none = Task.FromException<Uri>(new InvalidOperationException("This run has no game server"));
        // Seen here, so that a run that never asks does not report it as an error left unobserved.
        _ = none.Exception;
        return none;
    }

    private async Task<Uri> ServerAddress() => Options.Server ?? (await server.Value).Address;

    private void OnLogged(LogEntry entry)
    {
        loggedFault ??= entry.Exception;
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine($"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}");
    }
}
