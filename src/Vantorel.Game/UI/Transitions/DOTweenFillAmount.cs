/*
 * Runs an image's fillAmount to a set value; whether it fills or empties depends on which end is
 * larger.
 */
namespace Vantorel.UI.Transitions;

/// <summary>Fills or empties an image.</summary>
public class DOTweenFillAmount : DOTweenTransition<Image>
{
    public float from;
    public float to;

    protected override void Rewind(Image subject) => subject.fillAmount = from;

    protected override Tween Begin(Image subject) => subject.TweenFill(to, duration);
}
