using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss05;

/// <summary>Spreads straight down from the guns still standing, each volley faster than the last.</summary>
public class Boss5AttackComponent4 : VolleyPattern<FrontBullet>
{
    public float speedIncease;
    public int numberBullet;
    public float spreadAngle;
    public AttackPoint[] firePoints = [];

    /// <summary>
    /// Volley takes its guns only from here, so a subclass can swap the list without touching the
    /// firing.
    /// </summary>
    protected virtual AttackPoint[] Guns => firePoints;

    protected override void Volley(int shot)
    {
        foreach (var point in Guns)
        {
            // Tested at each volley, so a gun lost midway stops firing.
            if (point.IsActive())
            {
                var spread = Directions.Spread(Vector2.Down, numberBullet, spreadAngle);
                // With speedBullet 5 and speedIncease 0.5, shot 2 flies at 6.
                Fire(bullet, point, spread, speedBullet + speedIncease * shot, 0);
            }
        }
    }
}
