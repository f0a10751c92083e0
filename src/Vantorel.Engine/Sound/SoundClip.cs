using Vantorel.Engine.Sound.Synthesis;

namespace Vantorel.Engine.Sound;

/// <summary>A sound that is synthesised from its recipe when it is first heard, and never if there is nothing to hear it on.</summary>
public abstract class SoundClip : Asset
{
    /// <summary>The level of its loudest moment, up to 1.</summary>
    public float volume = 0.5f;

    private Task<Recording>? rendering;

    /// <summary>Seconds; known without rendering.</summary>
    public abstract float Length { get; }

    /// <summary>Null until a worker, which the first asking starts, has rendered it.</summary>
    internal Recording? Rendered =>
        (rendering ??= Task.Run(RenderOrReport)).IsCompletedSuccessfully ? rendering.Result : null;

    /// <summary>Synthesises it anew, on the calling thread.</summary>
    public Recording Render() => Synthesise().Record(volume);

    private protected abstract Tape Synthesise();

    private Recording RenderOrReport()
    {
        try
        {
            return Render();
        }
        catch (Exception exception) when (Log.Survive(exception))
        {
            return new([]);
        }
    }
}
