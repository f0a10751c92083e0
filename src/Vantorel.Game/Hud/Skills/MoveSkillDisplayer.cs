/*
 * Flies a skill's icon in real time from the reel to its button, then hides itself and reveals the
 * button. The target's position is read once at the start, so the flight does not follow a button
 * that moves.
 */
using Vantorel.UI.Transitions;

namespace Vantorel.Hud.Skills;

/// <summary>The icon that flies from the roulette to the skill bar, where it becomes a button.</summary>
public sealed class MoveSkillDisplayer : Component
{
    public required Image imgIcon;
    public float moveDuration;
    public required Curve moveCurve;
    public DOTweenAnimation? moveAnim;

    private Tween? moveTween;

    public void StartMove(Vector2 from, SelectSkillDisplayer target)
    {
        Object.Active = true;
        Object.Position = from;
        imgIcon.Present(target.Model?.Icon);
        moveAnim?.Play();
        moveTween?.Kill();
        moveTween = Object
            .TweenMove(target.Object.Position, moveDuration)
            .Eased(moveCurve)
            .InRealTime()
            .OnComplete(() =>
            {
                Object.Active = false;
                // The button may have been destroyed during the flight.
                if (target.Exists())
                    target.ShowWithEffect();
            });
    }
}
