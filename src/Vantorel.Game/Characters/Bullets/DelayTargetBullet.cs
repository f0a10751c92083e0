/*
 * Flies along its launch direction until the fuse goes off, then switches to the second speed and
 * acceleration and takes aim once. Shoot sets the state of a flight, and FixedUpdate moves the
 * bullet before it burns the fuse. A target that is gone by then ends the bullet.
 */
namespace Vantorel.Characters.Bullets;

public sealed class DelayTargetBulletInfor
{
    public float speed;
    public float accelerationSpeed;

    /// <summary>Seconds until it takes aim; never, if 0.</summary>
    public float startTime;
    public float speedTarget;
    public float accelerTarget;
}

/// <summary>Flies out, and then turns once towards its target.</summary>
public class DelayTargetBullet : BulletBase
{
    public required Body myRigi;

    private DelayTargetBulletInfor infor = new();
    private SceneObject? target;
    private Vector2 direction;
    private float speed;
    private float acceleration;
    private Fuse aiming;

    public void Shoot(Vector2 direction, SceneObject? target, DelayTargetBulletInfor infor)
    {
        (this.direction, this.target, this.infor) = (Face(direction), target, infor);
        // An unlit fuse does not go off, so a startTime of 0 keeps the launch direction and uses
        // the second speed from the start.
        aiming = infor.startTime > 0 ? new(infor.startTime) : default;
        (speed, acceleration) = aiming.IsLit
            ? (infor.speed * SlowFactor, infor.accelerationSpeed)
            : (infor.speedTarget, infor.accelerTarget);
    }

    protected override void FixedUpdate()
    {
        myRigi.MoveBy(direction * speed * Time.Delta);
        speed += acceleration * Time.Delta;
        if (!aiming.Burn())
            return;

        (speed, acceleration) = (infor.speedTarget, infor.accelerTarget);
        // The heading is taken from where the target is in this one step; later moves of the
        // target are not followed.
        if (target.Exists())
            direction = Face(target.Position - Object.Position);
        else
            DestroyWithEffect();
    }
}
