/*
 * Goes through three phases, one per physics step: flight at startSpeed, a standstill, then
 * accelerating flight at speed. FixedUpdate counts startTime and then delayTime down in the
 * bullet's own fields, so each launch has to set them again through Shoot. A time of 0 skips its
 * phase.
 */
namespace Vantorel.Characters.Bullets;

public sealed class StopBulletInfor
{
    /// <summary>Seconds that it stands still.</summary>
    public float delayTime;

    /// <summary>Seconds that it flies before that.</summary>
    public float startTime;
    public float startSpeed;
    public float speed;
    public float acceleration;
}

/// <summary>Flies out, hangs in the air, and flies on.</summary>
public class StopBullet : BulletBase
{
    public required Body myRigi;

    private float delayTime;
    private float startTime;
    private float startSpeed;
    private float speed;
    private float accelerationSpeed;
    private Vector2 direction;

    public void Shoot(Vector2 direction, StopBulletInfor infor) =>
        Shoot(direction, infor.delayTime, infor.startTime, infor.startSpeed, infor.speed, infor.acceleration);

    public void Shoot(Vector2 direction, float delayTime, float startTime, float startSpeed, float speed, float acceler)
    {
        (this.direction, this.delayTime, this.startTime) = (Face(direction), delayTime, startTime);
        (this.startSpeed, this.speed, accelerationSpeed) = (startSpeed * SlowFactor, speed * SlowFactor, acceler);
    }

    protected override void FixedUpdate()
    {
        // Repeated subtraction can leave a tiny remainder, and the tolerance keeps that from
        // costing an extra step. A startTime of 1 with steps of 0.25 gives four moves.
        if (startTime > Time.Tolerance)
        {
            myRigi.MoveBy(direction * startSpeed * Time.Delta);
            startTime -= Time.Delta;
        }
        else if (delayTime > Time.Tolerance)
            delayTime -= Time.Delta;
        else
        {
            myRigi.MoveBy(direction * speed * Time.Delta);
            // Acceleration starts with this last phase, so the earlier ones do not affect its
            // speed.
            speed += accelerationSpeed * Time.Delta;
        }
    }
}
