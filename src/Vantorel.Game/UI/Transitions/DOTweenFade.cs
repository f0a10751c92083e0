/*
 * Fades through the alpha of one CanvasGroup instead of one graphic; a rewind is what applies the
 * starting value.
 */
namespace Vantorel.UI.Transitions;

/// <summary>Fades a whole group.</summary>
public class DOTweenFade : DOTweenTransition<CanvasGroup>
{
    public float from;
    public float to;

    protected override void Rewind(CanvasGroup subject) => subject.alpha = from;

    protected override Tween Begin(CanvasGroup subject) => subject.TweenFade(to, duration);
}
