using Vantorel.Engine.Sound.Synthesis;

namespace Vantorel.Engine.Sound.Music;

/// <summary>The tones that sound for each note or drum hit.</summary>
public sealed class Instrument : Asset
{
    public required Tone[] tones;
}
