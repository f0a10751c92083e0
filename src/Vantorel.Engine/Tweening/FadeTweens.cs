namespace Vantorel.Engine.Tweening;

/// <summary>A component that can be faded.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>A component that is drawn in one colour, whose alpha is its fade.</summary>
public interface ITintable : IFadeable
{
    Color Tint { get; set; }

    float IFadeable.Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }
}

/// <summary>The tweens of a component's alpha and colour. Their target is the component, not its object.</summary>
public static class FadeTweens
{
    private static readonly TweenProperty<IFadeable> alpha = new(
        target => target.Alpha,
        (target, value) => target.Alpha = Numbers.Clamp01(value)
    );

    public static Tween TweenFade(this IFadeable target, float to, float seconds) => alpha.To(target, to, seconds);
}
