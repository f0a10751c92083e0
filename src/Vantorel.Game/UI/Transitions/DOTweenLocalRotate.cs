/*
 * Turns LocalRotation to a set angle, with mode handed to the tween; the starting angle is applied
 * only by a rewind.
 */
namespace Vantorel.UI.Transitions;

/// <summary>Turns an object.</summary>
public class DOTweenLocalRotate : DOTweenTransition<SceneObject>
{
    public float from;
    public float to;
    public Turn mode;

    protected override void Rewind(SceneObject subject) => subject.LocalRotation = from;

    protected override Tween Begin(SceneObject subject) => subject.TweenLocalRotate(to, duration, mode);
}
