/*
 * Fades a graphic's alpha to a set value; from is applied only on a rewind, not when played
 * without restart.
 */
namespace Vantorel.UI.Transitions;

/// <summary>Fades one graphic, keeping its colour.</summary>
public class DOTweenAlpha : DOTweenTransition<Graphic>
{
    public float from;
    public float to;

    protected override void Rewind(Graphic subject) => subject.Alpha = from;

    protected override Tween Begin(Graphic subject) => subject.TweenFade(to, duration);
}
