namespace Vantorel.Characters.Bullets;

/// <summary>Flies straight. Only the launch that names an acceleration changes it, so a pooled copy keeps its last one.</summary>
public class FrontBullet : BulletBase
{
    public float speed;
    public float accelerationSpeed;
    public required Body myRigi;

    public Vector2 Direction { get; protected set; }

    public void Shoot(float speed, Vector2 direction, float acceleration)
    {
        this.speed = speed * SlowFactorIfHostile;
        Direction = Face(direction);
        accelerationSpeed = acceleration;
    }

    public void Shoot(float speed, float rotation)
    {
        Object.Rotation = rotation;
        Shoot(speed);
    }

    public void Shoot(float speed, Vector2 direction) => Shoot(speed, Face(direction).Heading());

    /// <summary>Along the way it is facing.</summary>
    public void Shoot(float speed)
    {
        this.speed = speed * SlowFactorIfHostile;
        Direction = Object.Up;
    }

    protected override void FixedUpdate()
    {
        myRigi.MoveBy(Direction * speed * Time.Delta);
        speed += accelerationSpeed * Time.Delta;
    }

    /// <summary>Turns a step's worth towards a direction of length 1.</summary>
    protected void Steer(Vector2 desired, float rotateSpeed) =>
        Direction = Face(Vector2.Lerp(Direction, desired, Numbers.Clamp01(rotateSpeed * Time.Delta)));
}
