namespace Vantorel.Characters.Players.Effects;

/// <summary>Makes a shield's picture swell, fade and turn for as long as it is shown.</summary>
public class PlayerShieldEffect : Component
{
    public required SpriteRenderer sprite;
    public float minScale = 0.2f;
    public float maxScale = 0.5f;
    public float inScaleDuration = 1;
    public float outScaleDuration = 1;
    public float minAlpha = 0.3f;
    public float maxAlpha = 1;
    public float inAlphaDuration = 1;
    public float outAlphaDuration = 1;

    /// <summary>Degrees a frame.</summary>
    public float rotateSpeed = 3;

    private float elapsed;

    protected override void OnEnabled() => Show(elapsed = 0);

    protected override void Update()
    {
        Show(elapsed += Time.Delta);
        Object.LocalRotation = (Object.LocalRotation + rotateSpeed) % 360;
    }

    /// <summary>From 0 to 1 in the first span, back in the second, and so on.</summary>
    private static float Pulse(float time, float there, float back)
    {
        var into = Numbers.Repeat(time, there + back);
        return into < there ? into / there : 1 - Numbers.Ratio(into - there, back);
    }

    private void Show(float time)
    {
        Object.LocalScale = new(Numbers.Lerp(minScale, maxScale, Pulse(time, outScaleDuration, inScaleDuration)));
        sprite.Alpha = Numbers.Lerp(maxAlpha, minAlpha, Pulse(time, inAlphaDuration, outAlphaDuration));
    }
}
