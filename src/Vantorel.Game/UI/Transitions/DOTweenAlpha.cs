namespace Vantorel.UI.Transitions;

/// <summary>Fades one graphic, keeping its colour.</summary>
public class DOTweenAlpha : DOTweenTransition<Graphic>
{
    private static readonly TweenProperty<Graphic> alpha = new(it => it.Alpha, (it, value) => it.Alpha = value);

    public float from;
    public float to;

    protected override void Rewind(Graphic subject) => subject.Alpha = from;

    protected override Tween Begin(Graphic subject) => alpha.To(subject, to, duration);
}
