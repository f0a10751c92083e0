/*
 * Gives engine tests a common footing: an empty world is started for the test, and helpers restart
 * it with files held in memory, step it frame by frame and compare positions within a tolerance.
 * The world is reached through static calls, so two tests running at once would restart and step
 * the same one; that is why parallel runs are switched off here.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vantorel.Engine.Tests;

/// <summary>Gives each test an empty world.</summary>
public abstract class EngineTest
{
    /// <summary>
    /// xUnit builds a new instance per test, and a base constructor runs first, so derived
    /// constructors may already load content or restart the world.
    /// </summary>
    protected EngineTest() => StartWorld();

    protected static WorldOptions TestOptions => new() { Assemblies = [typeof(EngineTest).Assembly] };

    /// <summary>Starts afresh with these files, named with their extensions, as the only content.</summary>
    protected static void StartWorld(params (string File, string Text)[] files) =>
        World.Start(TestOptions with { Content = ContentOf(files) });

    protected static MemoryContent ContentOf(params (string File, string Text)[] files)
    {
        var content = new MemoryContent();
        foreach (var (file, text) in files)
            content[file] = text;
        return content;
    }

    protected static void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            World.Step();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.001f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");
}
