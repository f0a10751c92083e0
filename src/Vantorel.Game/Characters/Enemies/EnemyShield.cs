/*
 * Fades a shield's sprite in and out from the moment it is enabled until it is disabled.
 */
namespace Vantorel.Characters.Enemies;

/// <summary>Pulses a shield's sprite while it is up.</summary>
public sealed class EnemyShield : Component
{
    private const float FadeSeconds = 0.5f;

    public required SpriteRenderer shieldSprite;

    private Tween? fadeTween;

    public void StartShield()
    {
        // Without this, a restart would leave two tweens driving the same alpha.
        fadeTween?.Kill();
        shieldSprite.color = Color.White.WithAlpha(0);
        fadeTween = shieldSprite.TweenFade(1, FadeSeconds).Eased(Ease.Linear).Looping(yoyo: true);
    }

    protected override void OnEnabled() => StartShield();

    protected override void OnDisabled() => fadeTween?.Kill();
}
