/*
 * Starts a world whose only content is an in-memory template, then times how long copying that
 * template takes. Each round makes 2,000 copies under one holder object and gives the mean time of
 * a copy. The rounds are sorted, and the middle one becomes the single figure.
 */
using System.Diagnostics;

namespace Vantorel.Tools.Bench;

/// <summary>Copies a template of 5 objects and 10 components that refer to each other.</summary>
public sealed class CopyBenchmark : IBenchmark
{
    private const int Copies = 2_000;
    private const int Rounds = 30;

    private const string Template = """
        Link: { next: part1, speeds: [1, 2, 3] }
        Link second: { next: . }
        children:
          part${n}:
            each: n in 1..4
            Link: { next: .., speeds: [1, 2, 3] }
            Link second: { next: . }
        """;

    public string Name => "copy";

    public IEnumerable<Figure> Measure(int seed)
    {
        var content = new MemoryContent { ["Template.yaml"] = Template };
        World.Start(
            new()
            {
                Content = content,
                Assemblies = [typeof(Link).Assembly],
                Seed = seed,
            }
        );
        var template = Assets.Load<SceneObject>("Template");

        // Sorting makes the middle element the median, so a few disturbed rounds barely move it;
        // with 30 rounds, index 15 is the upper of the two middle values.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => MicrosecondsPerCopy(template)).Order().ToList();
        yield return new("copy_us", rounds[Rounds / 2], AtMost: 20);
    }

    private static double MicrosecondsPerCopy(SceneObject template)
    {
        var holder = new SceneObject("copies");
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Copies; i++)
            template.Copy(holder);
        var elapsed = Stopwatch.GetElapsedTime(start);

        // The clock has already been read, so neither the removal of the copies nor this step
        // counts towards the figure.
        holder.Destroy();
        World.Step();
        return elapsed.TotalMicroseconds / Copies;
    }

    public sealed class Link : Component
    {
        public required Link next;
        public float[] speeds = [];
    }
}
