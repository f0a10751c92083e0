/*
 * Builds the offset functions that TweenProperty adds to a resting value. Setup, including the
 * random draws, happens once per call, so the returned function gives the same offset for the same
 * progress.
 */
namespace Vantorel.Engine.Tweening;

/// <summary>Offsets over a progress from 0 to 1 that begin and end at zero.</summary>
internal static class Wobbles
{
    public static Func<float, Vector2> Punch(Vector2 punch, int turns, float elasticity)
    {
        var swings = Math.Max(1, turns - 1);
        return progress =>
        {
            var phase = progress * swings;
            // The sine changes sign at each whole phase while the height drops by 1/swings: four
            // swings peak at 1, -0.75, 0.5 and -0.25.
            var swing = float.SinPi(phase) * (1 - MathF.Floor(phase) / swings);
            return punch * (swing < 0 ? swing * Numbers.Clamp01(elasticity) : swing);
        };
    }

    public static Func<float, Vector2> Shake(Vector2 strength, int jolts, float randomness, bool fadeOut)
    {
        jolts = Math.Max(2, jolts);
        // The first and last entries stay zero, so the shake starts and ends at rest.
        var offsets = new Vector2[jolts + 1];
        var angle = Rng.Cosmetic.Range(0f, 360f);
        for (var i = 1; i < jolts; i++)
        {
            offsets[i] = Vector2.UnitX.Rotated(angle) * strength * (fadeOut ? 1 - (i - 1f) / jolts : 1);
            angle += 180 + Rng.Cosmetic.Range(-randomness, randomness);
        }

        return progress =>
        {
            var jolt = Math.Min((int)(progress * jolts), jolts - 1);
            return Vector2.Lerp(offsets[jolt], offsets[jolt + 1], Ease.OutQuad.Evaluate(progress * jolts - jolt));
        };
    }
}
