/*
 * Runs a clock while the target is active and, within the window, bends the heading towards it
 * before FrontBullet moves the bullet. Without an active target the clock stands still and the
 * bullet flies the way it faces.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>Steers after a target from <see cref="delay"/> to <see cref="duration"/> seconds after it was given one.</summary>
public class FollowBullet : FrontBullet
{
    public float rotateSpeed;
    public float delay;
    public float duration;

    public SceneObject? Target { get; private set; }

    public float Delay => delay;

    public float Duration => duration;

    protected float Elapsed { get; private set; }

    public virtual void SetTarget(SceneObject? target) => (Target, Elapsed) = (target, 0);

    public virtual void Follow(Vector2 position) => Steer((position - Object.Position).Normalized(), rotateSpeed);

    protected override void FixedUpdate()
    {
        if (Target is { ActiveInHierarchy: true })
        {
            Elapsed += Time.Delta;
            // With delay 0.5 and duration 2 it steers for 1.5 seconds, then keeps its last
            // heading.
            if (Elapsed >= delay && Elapsed < duration)
                Follow(Target.Position);
        }
        else
            Direction = Object.Up;

        base.FixedUpdate();
    }
}
