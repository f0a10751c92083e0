/*
 * Moves AnchoredPosition to a set point; from is written only by a rewind, so playing without
 * restart leaves the rectangle in place first.
 */
namespace Vantorel.UI.Transitions;

/// <summary>Slides a rectangle relative to its anchor.</summary>
public class DOTweenAnchorPosition : DOTweenTransition<Rect>
{
    public Vector2 from;
    public Vector2 to;
    public bool snapping;

    protected override void Rewind(Rect subject) => subject.AnchoredPosition = from;

    protected override Tween Begin(Rect subject) => subject.TweenAnchoredPosition(to, duration, snapping);
}
