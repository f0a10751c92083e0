/*
 * Steers through the body's velocity and spin: straight flight during the countdown or without an
 * active target, and a chase otherwise. Shoot restarts the countdown.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>Flies straight at first and then chases a target, turning harder the further off it is.</summary>
public class HomingBullet : BulletBase
{
    public float turn;
    public float delayHoming;
    public required Body myRigi;

    private SceneObject? target;
    private float speed;
    private float acceler;
    private float homingCountdown;

    public void Shoot(float speed, SceneObject? target, Vector2 direction, float acceler)
    {
        Face(direction);
        Shoot(speed, target, acceler);
    }

    public void Shoot(float speed, SceneObject? target, float acceler)
    {
        (this.speed, this.target, this.acceler) = (speed * SlowFactorIfHostile, target, acceler);
        homingCountdown = delayHoming;
        myRigi.Velocity = Object.Up * speed;
    }

    protected override void FixedUpdate()
    {
        homingCountdown -= Time.Delta;
        if (homingCountdown > 0 || target is not { ActiveInHierarchy: true })
        {
            // Clears the spin left by a chase, or the bullet would go on turning after losing its
            // target.
            myRigi.Spin = 0;
            Face(myRigi.Velocity);
            return;
        }

        var (up, toTarget) = (Object.Up, target.Position - Object.Position);
        myRigi.Velocity = up * speed;
        // A cross product, positive when the target lies to the left. Facing (0, 1) with the
        // target at (-3, 4) from here, it gives 3 times turn; dead ahead gives 0.
        myRigi.Spin = (toTarget.Y * up.X - toTarget.X * up.Y) * turn;
        speed += acceler * Time.Delta;
    }
}
