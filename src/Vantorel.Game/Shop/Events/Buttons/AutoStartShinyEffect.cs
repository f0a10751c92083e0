namespace Vantorel.Shop.Events.Buttons;

/// <summary>Runs a shine over a highlighted button, again and again.</summary>
public class AutoStartShinyEffect : Component
{
    public required Image shinyEffect;
    public float duration = 1;

    /// <summary>Seconds between two shines, the first one included.</summary>
    public float deltaCall = 2;

    private Tween? curTween;

    protected override void OnEnabled()
    {
        curTween?.Kill();
        curTween = Tweens.Delay(deltaCall, Shine, realTime: true);
    }

    protected override void OnDisabled()
    {
        curTween?.Kill();
        curTween = null;
    }

    private void Shine()
    {
        shinyEffect.PlayShine(duration);
        curTween = Tweens.Delay(deltaCall, Shine, realTime: true);
    }
}
