/*
 * Shakes LocalScale by a strength instead of moving it to an end value; a rewind first restores
 * from, which is a scale of one unless set otherwise.
 */
namespace Vantorel.UI.Transitions;

/// <summary>Makes an object's size tremble.</summary>
public class DOTweenShakeScale : DOTweenTransition<SceneObject>
{
    public Vector2 from = Vector2.One;
    public Vector2 strength;
    public int vibrato = 10;
    public float randomness = 90;
    public bool fadeOut;

    protected override void Rewind(SceneObject subject) => subject.LocalScale = from;

    protected override Tween Begin(SceneObject subject) =>
        subject.ShakeScale(strength, duration, vibrato, randomness, fadeOut);
}
