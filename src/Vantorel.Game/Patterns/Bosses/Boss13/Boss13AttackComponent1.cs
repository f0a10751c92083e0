using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss13;

/// <summary>
/// Spreads straight down from the guns still standing, each volley faster and quicker to gather speed, and then a
/// flight of homing shots from every homing gun at the player.
/// </summary>
public class Boss13AttackComponent1 : VolleyPattern<FrontBullet>
{
    /// <summary>Where the homing shots set off to, before they turn.</summary>
    private static readonly Vector2 HomingStart = new(0.05f, -1);

    public float speedIncease;
    public float acceleration;
    public float accelIncease;
    public int numberBullet;
    public float spreadAngle;
    public float delayHoming;
    public required HomingBullet homingBullet;
    public float homingSpeedBullet;

    /// <summary>A fraction counts as one more volley.</summary>
    public float homingNumberShot;
    public float homingDeltaShot;
    public AttackPoint[] homingAttackPoints = [];
    public string? homingAttackAnim;
    public int numberHomingPreload = 10;

    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        homingBullet.PreloadPool(numberHomingPreload);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        yield return Wait.For(base.Volleys());
        RestAnimation();
        yield return Wait.For(ShotHoming());
    }

    protected override void Volley(int shot)
    {
        foreach (var point in attackPoints)
        {
            if (point.IsActive())
            {
                var spread = Directions.Spread(Vector2.Down, numberBullet, spreadAngle);
                Fire(bullet, point, spread, speedBullet + speedIncease * shot, acceleration + accelIncease * shot);
            }
        }
    }

    private IEnumerable<Wait> ShotHoming()
    {
        yield return Wait.Seconds(delayHoming);
        Animate(homingAttackAnim, loop: false);
        var target = Player;
        for (var shot = 0; shot < homingNumberShot; shot++)
        {
            foreach (var point in homingAttackPoints)
            {
                point.PlayMuzzle();
                Fire(homingBullet, point).Shoot(homingSpeedBullet, target, HomingStart, 0);
            }

            yield return Wait.Seconds(homingDeltaShot);
        }
    }
}
