/*
 * Fills the hooks that Frame calls when it is shown, hidden, paused and resumed. Each hook first
 * resets the animations of the opposite direction (hide and pause before arriving, show and resume
 * before leaving), then hands its own to Play, which completes at once when the change is instant
 * or the animation is missing. InitializeAnimation runs once, through Frame.Initialize and
 * OnInitialize.
 */
using Vantorel.UI.Transitions;

namespace Vantorel.UI.Frames;

/// <summary>A frame that plays an animation when it is shown, hidden, paused and resumed.</summary>
public class DOTweenFrame : Frame
{
    /// <summary>Long enough that the second half of a double click misses the frame that the first half opened.</summary>
    private const float ArrivalSeconds = 0.3f;

    public DOTweenAnimation? showAnimation;
    public DOTweenAnimation? hideAnimation;
    public DOTweenAnimation? pauseAnimation;
    public DOTweenAnimation? resumeAnimation;

    public void InitializeAnimation()
    {
        showAnimation?.Initialize();
        hideAnimation?.Initialize();
        pauseAnimation?.Initialize();
        resumeAnimation?.Initialize();
    }

    protected override void OnInitialize(HUD hud) => InitializeAnimation();

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        ResetLeaving();
        // Frame.Show has just set Showed, whose setter ends an earlier guard and lets clicks in,
        // so the guard can only start here.
        if (!instant && showAnimation is not null)
            IgnoreClicksFor(ArrivalSeconds);
        Object.Active = true;
        Play(showAnimation, onCompleted, instant);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        ResetArriving();
        // The base hide switches the object off and calls onCompleted, so it waits for the
        // animation's end. Clicks stopped earlier, when Showed turned false.
        Play(hideAnimation, () => base.OnHide(onCompleted, instant), instant);
    }

    protected override void OnPause(Action? onCompleted, bool instant)
    {
        ResetArriving();
        Play(pauseAnimation, onCompleted, instant);
    }

    protected override void OnResume(Action? onCompleted, bool instant)
    {
        ResetLeaving();
        Play(resumeAnimation, onCompleted, instant);
    }

    private static void Play(DOTweenAnimation? animation, Action? onCompleted, bool instant)
    {
        if (instant || animation is null)
            onCompleted?.Invoke();
        else
            animation.Play(onCompleted);
    }

    private void ResetArriving()
    {
        showAnimation?.ResetState();
        resumeAnimation?.ResetState();
    }

    private void ResetLeaving()
    {
        hideAnimation?.ResetState();
        pauseAnimation?.ResetState();
    }
}
