namespace Vantorel.Characters;

/// <summary>Plays the clips of a character's rig by name.</summary>
public class CharacterAnimation : Component
{
    public Rig? skeleton;

    private Tween? animTween;

    public Rig? Skeleton => skeleton;

    public string? CurrentAnimationName => skeleton?.AnimationName;

    /// <summary>Calls back after the clip's length in real time, or at once if there is nothing to play.</summary>
    public virtual void PlayAnimation(
        string? animationName,
        bool loop = false,
        float timeScale = 1,
        Action? onCompleted = null
    )
    {
        if (skeleton.Exists() && !string.IsNullOrEmpty(animationName))
        {
            skeleton.SetAnimation(0, animationName, loop);
            skeleton.timeScale = timeScale;
            animTween?.Kill();
        }

        if (onCompleted is not null && GetAnimationLength(animationName) is > 0 and var length)
            animTween = Tweens.Delay(length, onCompleted).BoundTo(this);
        else
            onCompleted?.Invoke();
    }

    public virtual float GetAnimationLength(string? animationName) =>
        skeleton.Exists() ? skeleton.LengthOf(animationName) : 0;

    protected override void OnDisabled() => animTween?.Kill();
}
