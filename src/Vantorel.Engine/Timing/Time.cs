namespace Vantorel.Engine.Timing;

/// <summary>The two game clocks: scaled time, which a pause stops, and real time, which counts every frame.</summary>
public static class Time
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>Absorbs rounding in sums of frames, so that a wait of 0.5 s is 30 frames and not 31.</summary>
    public const double Tolerance = 1e-5;

    internal static readonly TimeSpan FrameSpan = TimeSpan.FromSeconds(1.0 / 60);

    private static float fixedStepsDue;
    private static float frameDelta;

    public static float Scale
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    /// <summary>Holds both clocks still while frames go on, as during an advert.</summary>
    public static bool Frozen { get; set; }

    /// <summary>Scaled seconds of this frame, or of one physics step inside that step.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Now => (float)Elapsed;

    /// <summary>Real seconds since the start.</summary>
    public static float RealNow => (float)RealElapsed;

    /// <summary><see cref="Now"/> in double precision, for differences after hours of play.</summary>
    public static double Elapsed { get; private set; }

    public static double RealElapsed { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>How far scaled time has come towards the next physics step, from 0 to 1.</summary>
    internal static float FixedStepShare => fixedStepsDue;

    internal static void Advance()
    {
        Frame++;
        var share = Frozen ? 0 : 1;
        RealDelta = share * FrameSeconds;
        Delta = frameDelta = RealDelta * Scale;
        RealElapsed += share / 60.0;
        Elapsed += share * Scale / 60.0;
        fixedStepsDue += share * Scale;
    }

    internal static bool TakeFixedStep()
    {
        var due = fixedStepsDue >= 1 - Tolerance;
        if (due)
            fixedStepsDue--;
        Delta = due ? FrameSeconds : frameDelta;
        return due;
    }

    internal static void Reset()
    {
        Scale = 1;
        Frozen = false;
        Delta = RealDelta = frameDelta = fixedStepsDue = 0;
        Elapsed = RealElapsed = 0;
        Frame = 0;
    }
}
