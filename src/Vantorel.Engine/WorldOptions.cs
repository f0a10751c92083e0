using System.Reflection;

namespace Vantorel.Engine;

/// <summary>What a host (the window, a tool, a test) decides about the world that it runs.</summary>
public sealed record WorldOptions
{
    public IContentSource Content { get; init; } = new MemoryContent();

    /// <summary>Where the classes that content names are found, besides the engine itself.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The scene templates, by index.</summary>
    public IReadOnlyList<string> ScenePaths { get; init; } = [];

    public int Seed { get; init; }

    /// <summary>Replaces the seeded source, for a test that dictates the draws.</summary>
    public RandomSource? Random { get; init; }

    public TimeProvider Clock { get; init; } = new SimulatedClock();

    /// <summary>An exception in a hook, routine or tween is logged and the frame goes on, rather than failing the run.</summary>
    public bool SurviveFaults { get; init; }

    /// <summary>
    /// Frames follow the wall clock. Otherwise they run as fast as they can and wait for background work, which then
    /// takes no game time and cannot make two runs differ.
    /// </summary>
    public bool RealTime { get; init; }
}
