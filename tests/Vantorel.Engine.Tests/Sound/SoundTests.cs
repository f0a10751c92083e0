/*
 * Checks sound both by counting frames and by measuring the samples that come out. The constructor
 * loads a short beep into a source. The playback tests then step the world, or set the static
 * Mixer.Current and pull samples from that mixer through PeakAfter; Dispose clears the static so
 * that no mixer is left for the next test. The music tests go through Piece, which loads a clip of
 * one phrase to be rendered and measured.
 */
using Vantorel.Engine.Sound.Music;

namespace Vantorel.Engine.Tests.Sound;

public sealed class SoundTests : EngineTest, IDisposable
{
    private const string Beep =
        "!EffectClip { volume: 0.8, tones: [{ pitch: 440, sustain: 1, hold: 0.49, release: 0.005 }] }";

    private readonly SoundClip beep;
    private readonly SoundSource source;

    public SoundTests()
    {
        StartWorld(("Beep.yaml", Beep));
        beep = Assets.Load<SoundClip>("Beep");
        // Inside the lambda, source is the component being added; the field of that name is
        // assigned only when Add returns.
        source = new SceneObject("speaker").Add<SoundSource>(source => source.clip = beep);
    }

    public void Dispose() => Mixer.Current = null;

    [Fact]
    public void A_source_plays_for_the_frames_of_its_clip_not_counting_its_pauses()
    {
        // The beep lasts 0.49 + 0.005 s, which is 29.7 frames at 60 a second, so it ends in the
        // 30th: 20 before the pause and 10 after it. A time scale of 0 does not hold it up.
        Time.Scale = 0;
        source.PlayOneShot(beep);
        Step(20);
        source.Pause();
        Step(100);
        Assert.False(source.IsPlaying);

        source.Resume();
        Step(9);
        Assert.True(source.IsPlaying);
        Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_is_heard_at_the_volume_of_its_source_until_that_is_paused_or_disabled()
    {
        var mixer = Mixer.Current = new();
        (source.loop, source.volume) = (true, 0.5f);
        source.Play();
        AwaitSound(mixer);
        Step(100);
        Assert.True(source.IsPlaying);
        // The clip's volume of 0.8 times the source's 0.5 gives 0.4.
        Assert.Equal(0.4f, PeakAfter(mixer, seconds: 2), 0.01f);

        source.Pause();
        Assert.Equal(0, PeakAfter(mixer, seconds: 0.01f));
        source.Resume();
        Assert.Equal(0.4f, PeakAfter(mixer, seconds: 0.01f), 0.01f);
        source.Enabled = false;
        Assert.Equal(0, PeakAfter(mixer, seconds: 0.01f));
    }

    [Fact]
    public void A_flood_of_one_shots_is_limited_and_passes()
    {
        var mixer = Mixer.Current = new();
        for (var i = 0; i < 100; i++)
            source.PlayOneShot(beep);

        AwaitSound(mixer);

        // Simply added up, 100 beeps at 0.8 could reach 80.
        Assert.InRange(PeakAfter(mixer, seconds: 0), 0.9f, 0.951f);
        Assert.Equal(0, PeakAfter(mixer, seconds: 0.5f));
    }

    [Theory]
    [InlineData("1:16", 440)]
    [InlineData("3+:16", 1046.5)]
    [InlineData("#7-:16", 415.3)]
    [InlineData("R:16", 698.5)]
    [InlineData("T-:16", 440)]
    [InlineData("F:16", 1046.5)]
    public void Notes_sound_at_their_pitch_in_the_key_and_the_chord(string phrase, double hertz)
    {
        var recording = Piece(phrase).Render();

        // Each rise through zero starts a cycle, so the count over one second of frames is the
        // pitch in hertz, give or take a cycle cut off at either end.
        var cycles = Enumerable
            .Range(0, Recording.SampleRate)
            .Count(i => recording[i].X <= 0 && recording[i + 1].X > 0);
        Assert.Equal(hertz, cycles, 1.5);
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_goes_on_at_its_start()
    {
        var recording = Piece(".:15 1:1").Render();

        Assert.Equal(2 * Recording.SampleRate, recording.Frames);
        // The only note starts on the last of 16 steps, so sound in the first 200 frames can only
        // be its tail carried round.
        Assert.True(Enumerable.Range(0, 200).Max(i => recording[i].X) > 0.3f);
        Assert.Equal(recording[recording.Frames - 1].X, recording[0].X, 0.04f);
    }

    [Theory]
    [InlineData("1:8 2:4", "has 12 steps")]
    [InlineData("1:8 Q", "'Q' means nothing")]
    public void A_mistake_in_a_phrase_is_reported(string phrase, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Piece(phrase)).Message);

    private static MusicClip Piece(string phrase)
    {
        StartWorld(
            (
                "Piece.yaml",
                $$"""
                !MusicClip
                tempo: 120
                key: A minor
                band: { lead: { instrument: { tones: [{ sustain: 1, release: 0.5, hold: 0.2 }] }, octave: 5 } }
                sections: [{ chords: [VI], play: { lead: "{{phrase}}" } }]
                """
            )
        );
        return Assets.Load<MusicClip>("Piece");
    }

    private static void AwaitSound(Mixer mixer) =>
        Assert.True(SpinWait.SpinUntil(() => PeakAfter(mixer, seconds: 0) > 0, TimeSpan.FromSeconds(30)));

    /// <summary>
    /// Drops the given seconds of sound, then returns the left channel's peak over the next 1024
    /// frames. Every call uses up what it reads, and so does each try in AwaitSound.
    /// </summary>
    private static float PeakAfter(Mixer mixer, float seconds)
    {
        mixer.Fill(new Vector2[Recording.FramesIn(seconds)]);
        var frames = new Vector2[1024];
        mixer.Fill(frames);
        return frames.Max(frame => MathF.Abs(frame.X));
    }
}
