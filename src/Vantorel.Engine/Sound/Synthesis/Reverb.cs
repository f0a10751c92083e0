namespace Vantorel.Engine.Sound.Synthesis;

/// <summary>A hall: four delay lines of unrelated lengths that feed each other and lose their highs as they go.</summary>
internal sealed class Reverb
{
    public const float TailSeconds = 2;

    private const float Feedback = 0.8f;
    private const float Brightness = 0.45f;
    private const float Level = 0.5f;

    private readonly float[] a = new float[1433];
    private readonly float[] b = new float[1867];
    private readonly float[] c = new float[2399];
    private readonly float[] d = new float[3121];
    private Vector4 softened;
    private int clock;

    /// <summary>Adds the hall's answer to the source onto a tape of the same length.</summary>
    public static void Add(Tape source, Tape target)
    {
        var hall = new Reverb();
        var frames = source.Frames;
        if (source.Loops)
        {
            // The start of a loop is heard in a hall that still rings with its end.
            foreach (var frame in frames.AsSpan(Math.Max(0, frames.Length - Recording.FramesIn(TailSeconds))))
                hall.Next(frame);
        }

        for (var i = 0; i < frames.Length; i++)
            target.Frames[i] += hall.Next(frames[i]);
    }

    private Vector2 Next(Vector2 input)
    {
        ref var first = ref a[clock % a.Length];
        ref var second = ref b[clock % b.Length];
        ref var third = ref c[clock % c.Length];
        ref var fourth = ref d[clock % d.Length];
        clock++;

        softened += (new Vector4(first, second, third, fourth) - softened) * Brightness;
        var back = (softened - new Vector4(Vector4.Sum(softened) / 2)) * Feedback;
        (first, second, third, fourth) = (back.Y + input.X, back.Z + input.Y, back.W - input.X, back.X - input.Y);
        return new Vector2(softened.X + softened.W, softened.Y + softened.Z) * Level;
    }
}
