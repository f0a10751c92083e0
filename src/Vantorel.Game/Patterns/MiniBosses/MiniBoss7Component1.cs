using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>
/// Single orbs swung round the muzzle, swept from <see cref="startAngle"/> by even steps, counter-clockwise or, with
/// <see cref="toLeft"/>, clockwise, whichever way <see cref="endAngle"/> lies. A sweep of one shot has no step.
/// </summary>
public sealed class MiniBoss7Component1 : VolleyPattern<RotateAroundBullet>
{
    public float rotateSpeed;
    public float accelerBullet;

    /// <summary>Counter-clockwise from straight down.</summary>
    public float startAngle;
    public float endAngle;
    public bool toLeft;

    private float step;

    protected override bool IsSilent => slient;

    protected override void BeforeVolleys()
    {
        step = Math.Abs(Directions.SweepStep(startAngle, endAngle, numberShot));
        if (toLeft)
            step = -step;
    }

    protected override void Volley(int shot)
    {
        Gun.PlayMuzzle();
        Fire(bullet, Gun)
            .SetOrginPoint(Gun.Position)
            .SetSpeedRotate(rotateSpeed)
            .Shoot(speedBullet, Vector2.Down.TurnedBack(startAngle + step * shot), accelerBullet);
    }
}
