namespace Vantorel.Characters.Bosses;

/// <summary>Lets a pattern send its mini-boss up and down.</summary>
public sealed class MiniBoss11Move : BossMove
{
    public void MoveTo(float y, float duration, Ease ease, Action? onComplete)
    {
        moveTweener?.Kill();
        moveTweener = Object.TweenMoveY(y, duration).Eased(ease).OnComplete(onComplete);
    }
}
