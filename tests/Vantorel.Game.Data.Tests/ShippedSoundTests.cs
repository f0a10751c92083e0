/*
 * Every effect and track is rendered to samples, and the left channel is measured for length,
 * peak, loudness and centring. Looping pieces must then have no gap and no jump at the seam, while
 * all other sounds must start and end near silence. The limits apply to whatever the content
 * folders list, so a newly added sound is checked without a change here.
 */
using Vantorel.Engine.Sound.Music;

namespace Vantorel.Tests;

/// <summary>Renders and measures every sound of the content.</summary>
public class ShippedSoundTests : GameTest
{
    [Fact]
    public void Every_effect_is_audible_unclipped_and_free_of_clicks()
    {
        var effects = Assets.List("Sounds").SelectMany(Assets.List).Select(Assets.Load<EffectClip>).ToList();

        Assert.NotEmpty(effects);
        Assert.All(effects, effect => AssertEndsQuietly(RenderAndMeasure(effect)));
        Assert.All(
            effects.Where(effect => effect.AssetPath.Contains("/Shots/")),
            shot => Assert.True(shot.Length < 0.25f && shot.volume < 0.2f)
        );
    }

    [Fact]
    public void Every_track_is_audible_throughout_and_loops_without_a_jump()
    {
        var pieces = Assets.List("Music").Where(path => path != "Music/Studio").Select(Assets.Load<MusicClip>).ToList();
        // Each place needs at least two looping tracks of 45 s or more, matched by the start of
        // the asset's name.
        foreach (var place in new[] { "Home", "Match", "Boss" })
            Assert.True(
                pieces.Count(piece =>
                    piece.AssetName.StartsWith(place, StringComparison.Ordinal)
                    && piece is { loops: true, Length: >= 45 }
                ) >= 2
            );

        Parallel.ForEach(
            pieces,
            piece =>
            {
                var samples = RenderAndMeasure(piece);
                if (piece.loops)
                    AssertLoops(piece, samples);
                else
                    AssertEndsQuietly(samples);
            }
        );
    }

    /// <returns>The left channel.</returns>
    private static float[] RenderAndMeasure(SoundClip clip)
    {
        var recording = clip.Render();
        var samples = Enumerable.Range(0, recording.Frames).Select(frame => recording[frame].X).ToArray();

        // The stated length must agree with the rendered frames to within a millisecond.
        Assert.Equal(clip.Length, (float)samples.Length / Recording.SampleRate, 0.001f);
        Assert.True(samples.Max(MathF.Abs) is > 0.04f and < 0.9f, $"{clip} is inaudible or leaves no headroom.");
        Assert.True(Loudness(samples) > 0.01f, $"{clip} is mostly silence.");
        // An average away from zero means a constant offset, which neither the peak nor the
        // loudness limit would reveal.
        Assert.True(MathF.Abs(samples.Average()) < 0.01f, $"{clip} is off centre.");
        return samples;
    }

    /// <summary>
    /// The first sample and the loudness of the last 200 are judged, as a sudden step at either end
    /// is heard as a click.
    /// </summary>
    private static void AssertEndsQuietly(float[] samples) =>
        Assert.True(
            MathF.Abs(samples[0]) < 0.002f && Loudness(samples[^200..]) < 0.004f,
            "It starts or stops abruptly."
        );

    private static void AssertLoops(SoundClip clip, float[] samples)
    {
        // Loudness is taken for each half second, so a silent stretch cannot hide behind a loud
        // remainder.
        Assert.True(samples.Chunk(Recording.SampleRate / 2).All(part => Loudness(part) > 0.01f), $"{clip} has a gap.");

        var end = samples[^200..];
        // The largest step between neighbours in the last 200 samples is the yardstick: if it is
        // 0.02, the seam may jump by up to 0.03.
        var usualStep = end.Zip(end.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= 1.5f * usualStep, $"{clip} jumps at its seam.");
    }

    /// <summary>
    /// This is the root mean square: samples of 0.3 and -0.3 give 0.3, although their plain average
    /// is 0.
    /// </summary>
    private static float Loudness(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
