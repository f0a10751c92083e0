using Vantorel.Engine.Sound.Synthesis;

namespace Vantorel.Engine.Sound;

/// <summary>A sound effect: a few tones on top of each other.</summary>
public sealed class EffectClip : SoundClip
{
    public required Tone[] tones;

    /// <summary>The level of the first echo, from 0 to 1.</summary>
    public float echo;
    public float echoDelay = 0.09f;

    private float? length;

    public override float Length =>
        length ??= tones.Max(tone => tone.LengthWhenHeld(0)) + (echo > 0 ? Tape.Echoes * echoDelay : 0);

    private protected override Tape Synthesise()
    {
        var tape = new Tape(Length, loops: false);
        tape.Add(Tone.Play(tones, pitch: 1, held: 0), at: 0, Vector2.One);
        if (echo > 0)
            tape.AddEchoesOf(tape.Copy(), echoDelay, echo);
        return tape;
    }
}
