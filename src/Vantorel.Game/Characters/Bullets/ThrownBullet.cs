namespace Vantorel.Characters.Bullets;

/// <summary>A bullet that travels to a point in a set time.</summary>
public abstract class ThrownBullet : BulletBase
{
    public required Body myRigi;

    private Vector2 destination;
    private float secondsLeft;
    private Fuse stay;

    /// <summary>Flies evenly to the point, stays there for a while and then calls <see cref="AfterStay"/>.</summary>
    protected void Throw(Vector2 to, float seconds, float staySeconds) =>
        (destination, secondsLeft, stay) = (to, MathF.Max(seconds, Time.FrameSeconds), new(staySeconds));

    protected abstract void AfterStay();

    protected override void OnDisabled() => (secondsLeft, stay) = (0, default);

    protected override void FixedUpdate()
    {
        if (secondsLeft > 0)
        {
            myRigi.MoveTo(Vector2.Lerp(Object.Position, destination, Numbers.Clamp01(Time.Delta / secondsLeft)));
            secondsLeft -= Time.Delta;
        }
        else if (stay.Burn())
            AfterStay();
    }
}
