namespace Vantorel.Match.Pickups;

/// <summary>A pickup that hops towards the middle of the field and falls out of it in an arc.</summary>
public abstract class JumpItemIngameController : ItemIngameController
{
    private const float Reach = 2;
    private const float Rise = 1;
    private const float LandingHeight = -9;

    public float moveDuration;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var start = Object.Position;
        var landingX = start.X > 0 ? start.X - Reach : start.X + Reach;
        Object
            .TweenPath([new((start.X + landingX) / 2, start.Y + Rise), new(landingX, LandingHeight)], moveDuration)
            .Curved()
            .Eased(Ease.Linear)
            .OnComplete(Destroy);
    }

    protected override void OnDisabled() => Tweens.Kill(Object);
}
