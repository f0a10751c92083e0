/*
 * Drives the rig's alpha from one routine at a time, since a new blink stops the one before it.
 */
namespace Vantorel.Characters.Players.Effects;

/// <summary>Blinks the craft while it cannot be hit.</summary>
public class PlayerReviveFadeEffect : Component
{
    private const float FadeSeconds = 0.05f;

    public required PlayerBase player;

    private Routine? fadeRoutine;

    public void ActiveReviveFade(float duration)
    {
        DeActiveReviveFade();
        fadeRoutine = StartRoutine(IEBlink(duration));
    }

    public void DeActiveReviveFade()
    {
        fadeRoutine?.Stop();
        SetAlpha(1);
    }

    private IEnumerable<Wait> IEBlink(float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            // Runs a triangle wave of 0.1 seconds: alpha is 1 at 0, 0.5 at 0.025, 0 at 0.05 and 1
            // again at 0.1.
            SetAlpha(MathF.Abs(1 - Numbers.Repeat(elapsed / FadeSeconds, 2)));
            yield return Wait.Frame;
        }

        // The loop can end mid-blink, which would leave the craft half faded.
        SetAlpha(1);
    }

    private void SetAlpha(float alpha) => player.Animator?.Skeleton?.Alpha = alpha;
}
