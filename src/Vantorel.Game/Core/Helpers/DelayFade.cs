namespace Vantorel.Core.Helpers;

/// <summary>Shows its sprite whenever it is enabled, and fades it out after a while.</summary>
public sealed class DelayFade : Component
{
    public float _delayTime = 5;
    public float _fadeDuration = 0.3f;
    public required SpriteRenderer _render;

    private Tween? fade;

    protected override void OnEnabled()
    {
        _render.color = Color.White;
        fade = _render.TweenFade(0, _fadeDuration).Delayed(_delayTime);
    }

    protected override void OnDisabled() => fade?.Kill();
}
