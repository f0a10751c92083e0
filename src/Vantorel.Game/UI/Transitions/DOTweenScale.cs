/*
 * Scales both axes of LocalScale to a set size; from takes effect only when the transition is
 * rewound.
 */
namespace Vantorel.UI.Transitions;

/// <summary>Scales an object.</summary>
public class DOTweenScale : DOTweenTransition<SceneObject>
{
    public Vector2 from;
    public Vector2 to;

    protected override void Rewind(SceneObject subject) => subject.LocalScale = from;

    protected override Tween Begin(SceneObject subject) => subject.TweenScale(to, duration);
}
