namespace Vantorel.Engine.Sound;

/// <summary>A rendered sound: 16-bit frames, left then right.</summary>
public sealed class Recording(short[] samples)
{
    public const int SampleRate = 44_100;

    public int Frames => samples.Length / 2;

    /// <summary>Left in x and right in y, each from -1 to 1.</summary>
    public Vector2 this[int frame] => new Vector2(samples[2 * frame], samples[2 * frame + 1]) / short.MaxValue;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);
}
