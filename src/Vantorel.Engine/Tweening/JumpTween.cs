/*
 * Adds equal parabolic hops to a straight line from the captured start to the end.
 */
namespace Vantorel.Engine.Tweening;

/// <summary>A straight move with arcs on top.</summary>
internal sealed class JumpTween(
    TweenProperty<SceneObject> position,
    SceneObject subject,
    Vector2 end,
    float height,
    int jumps,
    float seconds
) : Tween(subject, seconds)
{
    private Vector2 start;

    private protected override float Distance => Vector2.Distance(start, end);

    private protected override void Capture() => start = position.Read(subject);

    private protected override void Apply(float progress)
    {
        // With 2 jumps, progress 0.25 gives arc 0.5 and full height. Clamping keeps an
        // overshooting ease from starting another hop.
        var arc = Numbers.Repeat(Numbers.Clamp01(progress) * jumps, 1);
        position.Write(subject, Vector2.Lerp(start, end, progress) + new Vector2(0, 4 * height * arc * (1 - arc)));
    }
}
