/*
 * Flies the way it faces until its fuse goes off, then fires a ring of sparks and ends itself.
 * Shoot sets the heading, speed and fuse, and FixedUpdate moves, accelerates and then burns the
 * fuse. The sparks come from the info object given at launch, not from the component's own bullet
 * field, which serves the preloading.
 */
using Vantorel.Patterns;

namespace Vantorel.Characters.Bullets;

public sealed class FireWorkBulletInfor
{
    public FrontBullet? bullet;
    public float speed;
    public float acceleration;
    public float delayExplostion;
    public int numberDirection;
    public float speedFire;
    public float accelerationFire;
}

/// <summary>Bursts into a ring after a while.</summary>
public class FireWorkBullet : BulletBase
{
    private const int GreatestTilt = 30;

    public required Body myRigi;

    /// <summary>What is pooled for its bursts; the launch names what it really fires.</summary>
    public FrontBullet? bullet;
    public int numberBulletPreload;

    /// <summary>
    /// Kept by reference, so a change to the launcher's object shows in bullets still in flight.
    /// </summary>
    private FireWorkBulletInfor infor = new();
    private float speed;
    private Fuse fuse;

    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        bullet.PreloadPool(numberBulletPreload);
    }

    public void Shoot(Vector2 direction, FireWorkBulletInfor infor)
    {
        (this.infor, speed, fuse) = (infor, infor.speed * SlowFactor, new(infor.delayExplostion));
        Face(direction);
    }

    protected override void FixedUpdate()
    {
        myRigi.MoveBy(Object.Up * speed * Time.Delta);
        speed += infor.acceleration * Time.Delta;
        // Burnt after the move, so even a delay of 0 gives one step of flight.
        if (fuse.Burn())
            Burst();
    }

    private void Burst()
    {
        // Without a bullet to fire it still ends, just with no sparks.
        if (infor.bullet is { } child)
        {
            // A random tilt about straight down varies where the ring's gaps fall.
            var first = EngineHelper.Down.Turned(Rng.Range(-GreatestTilt, GreatestTilt));
            foreach (var direction in Directions.Ring(infor.numberDirection, first))
            {
                var spark = GraphicManager.Instance.GetBullet(child, Object.Position);
                spark.Shoot(infor.speedFire, direction, infor.accelerationFire);
            }
        }

        SelfDestroy(true);
    }
}
