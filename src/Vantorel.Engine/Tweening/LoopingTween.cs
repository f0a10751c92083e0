namespace Vantorel.Engine.Tweening;

/// <summary>
/// Keeps its object pulsing, turning, bobbing or fading while it is enabled. Each motion is a departure from the pose
/// that the object had when it began, and only those that are set are played.
/// </summary>
public sealed class LoopingTween : Component
{
    /// <summary>The factor of the scale at the far end.</summary>
    public Vector2 scale = Vector2.One;

    /// <summary>Degrees turned at the far end.</summary>
    public float rotate;
    public Vector2 move;

    /// <summary>The factor of the alpha at the far end, for the first component of this object that can fade.</summary>
    public float fade = 1;

    /// <summary>Seconds to the far end.</summary>
    public float duration = 1;
    public float delay;
    public Ease ease = Ease.InOutSine;

    /// <summary>Comes back the way it went, rather than jumping to the start.</summary>
    public bool yoyo = true;
    public bool realTime;
    public bool autoPlay = true;

    private Tween? tween;
    private IFadeable? fading;
    private (Vector2 Scale, float Rotation, float Alpha)? rest;
    private Vector2 shift;

    public bool IsPlaying => tween is { IsPlaying: true };

    /// <summary>Starts, or goes on after a pause.</summary>
    public void Play()
    {
        tween ??= Tweens
            .Value(0f, 1f, duration, Show)
            .Eased(ease)
            .Delayed(delay)
            .Looping(yoyo: yoyo)
            .InRealTime(realTime)
            .BoundTo(this);
        tween.Resume();
    }

    public void Pause() => tween?.Pause();

    /// <summary>Ends the motion and puts the object back as it was.</summary>
    public void Stop()
    {
        tween?.Kill();
        if (rest is not null)
            Show(0);
        (tween, rest) = (null, null);
    }

    protected override void OnEnabled()
    {
        if (autoPlay)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private void Show(float t)
    {
        fading ??= fade == 1 ? null : Object.Get<IFadeable>();
        var (restScale, restRotation, restAlpha) = rest ??= (
            Object.LocalScale,
            Object.LocalRotation,
            fading?.Alpha ?? 1
        );

        if (scale != Vector2.One)
            Object.LocalScale = restScale * Vector2.Lerp(Vector2.One, scale, t);
        if (rotate != 0)
            Object.LocalRotation = restRotation + rotate * t;
        fading?.Alpha = restAlpha * Numbers.Lerp(1, fade, t);

        // Only the change is added, so that whoever places the object may go on moving it.
        if (move != Vector2.Zero)
            Object.LocalPosition += move * t - shift;
        shift = move * t;
    }
}
