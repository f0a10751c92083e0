/*
 * Changes SizeDelta to a set value; the starting size is written by a rewind, and snapping is
 * passed to the tween.
 */
namespace Vantorel.UI.Transitions;

/// <summary>Resizes a rectangle.</summary>
public class DOTweenSizeDelta : DOTweenTransition<Rect>
{
    public Vector2 from;
    public Vector2 to;
    public bool snapping;

    protected override void Rewind(Rect subject) => subject.SizeDelta = from;

    protected override Tween Begin(Rect subject) => subject.TweenSizeDelta(to, duration, snapping);
}
