/*
 * Turns the drone's tick of seconds lived into a steady or blinking bar. The listener is hooked up
 * from start to destruction, while enabling and disabling only reset the look.
 */
namespace Vantorel.Characters.Drones;

/// <summary>Shows how long the drone has left: its bar blinks through the last seconds.</summary>
public class DroneHealthBarListener : Component
{
    private const float BlinkSeconds = 0.1f;

    public required SpriteRenderer spriteRenderer;
    public float warningTime = 1;

    private DroneBase? drone;
    private Tween? tween;

    protected override void OnCreate() => drone = Object.GetInParents<DroneBase>();

    protected override void OnStarted() => drone?.OnLifeTimeChanged += OnLifeTimeChanged;

    protected override void OnDestroyed() => drone?.OnLifeTimeChanged -= OnLifeTimeChanged;

    /// <summary>
    /// A blink killed halfway leaves the sprite partly faded, so each enabling restores it.
    /// </summary>
    protected override void OnEnabled() => SetAlpha(1);

    protected override void OnDisabled() => StopBlink();

    private void OnLifeTimeChanged(float elapsed, float lifeTime)
    {
        // With a life of 10 and a warning of 1, blinking begins at 9 seconds; a longer life set
        // meanwhile ends it.
        if (lifeTime - elapsed > warningTime)
        {
            StopBlink();
            SetAlpha(1);
        }
        else if (tween is not { IsActive: true })
        {
            // Reached only when no blink is active, or every tick would start another fade.
            SetAlpha(1);
            tween = spriteRenderer.TweenFade(0, BlinkSeconds).Looping(yoyo: true);
        }
    }

    private void StopBlink()
    {
        tween?.Kill();
        tween = null;
    }

    private void SetAlpha(float alpha) => spriteRenderer.color = spriteRenderer.color.WithAlpha(alpha);
}
