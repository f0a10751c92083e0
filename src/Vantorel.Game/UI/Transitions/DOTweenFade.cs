namespace Vantorel.UI.Transitions;

/// <summary>Fades a whole group.</summary>
public class DOTweenFade : DOTweenTransition<CanvasGroup>
{
    private static readonly TweenProperty<CanvasGroup> alpha = new(it => it.alpha, (it, value) => it.alpha = value);

    public float from;
    public float to;

    protected override void Rewind(CanvasGroup subject) => subject.alpha = from;

    protected override Tween Begin(CanvasGroup subject) => alpha.To(subject, to, duration);
}
