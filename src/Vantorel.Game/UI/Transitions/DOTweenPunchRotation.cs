/*
 * Punches an object's rotation, with no end angle to set; the rewind writes Rotation, not
 * LocalRotation as the plain turning transition does.
 */
namespace Vantorel.UI.Transitions;

/// <summary>Swings an object and lets it settle.</summary>
public class DOTweenPunchRotation : DOTweenTransition<SceneObject>
{
    public float from;
    public float punch;
    public int vibrato = 10;
    public float elasticity = 1;

    protected override void Rewind(SceneObject subject) => subject.Rotation = from;

    protected override Tween Begin(SceneObject subject) => subject.PunchRotation(punch, duration, vibrato, elasticity);
}
