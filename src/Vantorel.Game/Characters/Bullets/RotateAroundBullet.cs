/*
 * Moves a bullet forward each step and, within a time window, turns the resulting position about a
 * set point. Set the point and call Shoot, which restarts the age; FixedUpdate then moves, swings
 * and ages the bullet until timeLife is reached.
 */
namespace Vantorel.Characters.Bullets;

public sealed class RotateAroundBulletInfor
{
    public float speed;
    public float accelerationSpeed;
    public float rotateSpeed;
    public float rotateSpeedSefl;
    public float delayRotate;
    public float rotateDuration;
    public float timeLife;
}

/// <summary>Flies outwards while it is swung round a point. It may swing out of the field and back, so only time ends it.</summary>
public class RotateAroundBullet : BulletBase
{
    public required Body myRigi;

    /// <summary>Degrees a second about the point, counter-clockwise.</summary>
    public float rotateSpeed;

    /// <summary>Degrees a second about itself.</summary>
    public float rotateSpeedSefl;
    public float delayRotate;
    public float rotateDuration = float.MaxValue;
    public float accelerationSpeed = 3;
    public float timeLife = 8;

    private Vector2 orginPoint;
    private float speed;
    private float age;

    /// <summary>
    /// Shoot leaves the point as it is, so a reused bullet swings round its last one unless this is
    /// called again.
    /// </summary>
    public RotateAroundBullet SetOrginPoint(Vector2 point)
    {
        orginPoint = point;
        return this;
    }

    /// <summary>
    /// Both Shoot overloads overwrite this value, so it counts only when set after the launch.
    /// </summary>
    public RotateAroundBullet SetAccelerationSpeed(float acceler)
    {
        accelerationSpeed = acceler;
        return this;
    }

    public RotateAroundBullet SetSpeedRotate(float speed) => SetRotate(speed, rotateDuration, delayRotate);

    public RotateAroundBullet SetRotate(float speed, float duration, float delay)
    {
        (rotateSpeed, rotateDuration, delayRotate) = (speed, duration, delay);
        return this;
    }

    public void Shoot(float speed, Vector2 direction, float acceler)
    {
        (this.speed, accelerationSpeed, age) = (speed * SlowFactor, acceler, 0);
        Face(direction);
    }

    public void Shoot(RotateAroundBulletInfor infor, Vector2 direction)
    {
        (rotateSpeedSefl, timeLife) = (infor.rotateSpeedSefl, infor.timeLife);
        SetRotate(infor.rotateSpeed, infor.rotateDuration, infor.delayRotate);
        Shoot(infor.speed, direction, infor.accelerationSpeed);
    }

    protected override void FixedUpdate()
    {
        var next = Object.Position + Object.Up * speed * Time.Delta;
        speed += accelerationSpeed * Time.Delta;
        // With delay 1 and duration 2 it swings from age 1 up to, but not including, 3.
        if (age >= delayRotate && age - delayRotate < rotateDuration)
        {
            // Turning the offset keeps the distance from the point, so only the forward flight
            // changes it. At 90 degrees a second, a step of 0.02 seconds turns it by 1.8 degrees.
            next = orginPoint + (next - orginPoint).Rotated(rotateSpeed * Time.Delta);
            // The object turns along with the swing, which keeps its heading steady relative to
            // the point. Its own spin comes on top and bends the path too, since flight follows
            // Object.Up.
            Object.Rotation += (rotateSpeed + rotateSpeedSefl) * Time.Delta;
        }

        myRigi.MoveTo(next);
        if ((age += Time.Delta) >= timeLife)
            DestroyWithEffect();
    }

    /// <summary>
    /// Empty, like the override below, so that neither call ends the bullet.
    /// </summary>
    protected override void OnCollisionFinish() { }

    protected override void OnCollisionDestroy() { }
}
