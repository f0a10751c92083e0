using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss06;

/// <summary>Spreads whose centre sweeps across the field, each volley faster than the last.</summary>
public class Boss6AttackComponent5 : VolleyPattern<FrontBullet>
{
    public float speedIncease;
    public int numberBullet;
    public float spreadAngle;

    /// <summary>Clockwise from straight down.</summary>
    public float startAngle = -5;
    public float endAngle = 5;

    protected override void Volley(int shot)
    {
        var centre = Directions.Down(Directions.Sweep(startAngle, endAngle, numberShot, shot));
        foreach (var point in attackPoints)
            Fire(
                bullet,
                point,
                Directions.Spread(centre, numberBullet, spreadAngle),
                speedBullet + speedIncease * shot,
                0
            );
    }
}
