namespace Vantorel.Engine;

/// <summary>The frame loop. The engine's services are static and live from <see cref="Start"/> to <see cref="Stop"/>.</summary>
public static class World
{
    public static WorldOptions Options { get; private set; } = new();

    /// <summary>The game has asked its host to close.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Raised when the world ends, for whoever keeps static state that a next world must not inherit.</summary>
    public static event Action? Stopped;

    /// <summary>Begins an empty world, dropping the one before.</summary>
    public static void Start(WorldOptions options)
    {
        Stop();
        Options = options;
        Rng.Source = options.Random ?? new RandomSource(options.Seed);
        Rng.Cosmetic = new RandomSource(~options.Seed);
        Assets.Library = new ContentLibrary(options.Content, options.Assemblies);
    }

    /// <summary>Drops every object, routine and asset without running any hook.</summary>
    public static void Stop()
    {
        QuitRequested = false;
        Scenes.Reset();
        Lifecycle.Reset();
        RoutineRunner.Reset();
        Tweens.Reset();
        Triggers.Reset();
        Body.Reset();
        PhysicsSettings.Reset();
        MainThread.Reset();
        Time.Reset();
        InputQueue.Reset();
        Canvases.Reset();
        UiPointer.Reset();
        Stopped?.Invoke();
    }

    /// <summary>Runs one frame of 1/60 s.</summary>
    public static void Step()
    {
        Time.Advance();
        (Options.Clock as SimulatedClock)?.Advance(Time.FrameSpan);
        InputQueue.BeginFrame();
        MainThread.Drain();
        Scenes.Step();
        Lifecycle.RunStarts();
        UiPointer.Dispatch();

        while (Time.TakeFixedStep())
        {
            Body.SettleAll();
            Lifecycle.RunFixedUpdates();
            Body.StepAll();
            Triggers.Step();
            RoutineRunner.Resume(FramePhase.FixedStep);
        }

        Body.LeadAll();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Tweens.Step();
        RoutineRunner.Resume(FramePhase.AfterUpdate);
        Lifecycle.RunStarts();
        Lifecycle.RunLateUpdates();
        RoutineRunner.Resume(FramePhase.EndOfFrame);
        Lifecycle.FlushDestroyed();
        Canvases.Arrange();
    }

    /// <summary>Runs the frames of so many real seconds.</summary>
    public static void Run(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / Time.FrameSeconds); frames > 0; frames--)
            Step();
    }

    public static void RequestQuit() => QuitRequested = true;

    public static void NotifyPaused(bool paused) => Lifecycle.Broadcast(paused ? Hook.Paused : Hook.Resumed);

    public static void NotifyFocused(bool focused) => Lifecycle.Broadcast(focused ? Hook.Focused : Hook.Unfocused);

    public static void NotifyQuit() => Lifecycle.Broadcast(Hook.Quit);
}
