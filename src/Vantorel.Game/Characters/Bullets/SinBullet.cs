/*
 * Flies along a fixed direction at constant speed and shifts sideways along a sine wave. Shoot
 * restarts the wave's clock.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>Weaves from side to side of its line.</summary>
public class SinBullet : BulletBase
{
    public required Body myRigi;
    public float amplitude = 1;
    public float cyclesPerSecond = 1;

    private float speed;
    private float curTime;
    private Vector2 direction;

    public void Shoot(float speed, Vector2 direction) =>
        (this.speed, this.direction, curTime) = (speed * SlowFactor, Face(direction), 0);

    public void Shoot(float speed, Vector2 direction, float amplitude, float cycles)
    {
        (this.amplitude, cyclesPerSecond) = (amplitude, cycles);
        Shoot(speed, direction);
    }

    protected override void FixedUpdate()
    {
        var left = new Vector2(-direction.Y, direction.X);
        // Adds the change in sway since the last step, as MoveBy is relative and whole sways would
        // pile up. With amplitude 1 and 1 cycle a second, the sway peaks at 1 after 0.25 seconds.
        myRigi.MoveBy(direction * speed * Time.Delta + left * (Sway(curTime) - Sway(curTime - Time.Delta)));
        curTime += Time.Delta;
    }

    private float Sway(float time) => amplitude * MathF.Sin(MathF.Tau * cyclesPerSecond * time);
}
