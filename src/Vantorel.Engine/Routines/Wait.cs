namespace Vantorel.Engine.Routines;

/// <summary>What a routine yields: the thing that it waits for. It holds no progress, so it can be shared.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    /// <summary>The next frame, after its updates.</summary>
    public static Wait Frame => default;

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>The end of the next physics step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Scaled seconds; 0 or less is one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds that go on during a pause; 0 or less is one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Asked at once and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <inheritdoc cref="Until"/>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Runs the steps as part of the waiting routine, starting at once.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>The end of another routine.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>The end of a tween, completed or killed.</summary>
    public static Wait For(Tween tween) => While(() => tween.IsActive);

    /// <summary>The end of background work, however it ends; at least one frame.</summary>
    public static Wait For(Task task) => new(WaitKind.Task, subject: task);
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    FixedStep,
    Seconds,
    RealSeconds,
    Until,
    While,
    Steps,
    Routine,
    Task,
}

internal enum FramePhase
{
    FixedStep,
    AfterUpdate,
    EndOfFrame,
}
