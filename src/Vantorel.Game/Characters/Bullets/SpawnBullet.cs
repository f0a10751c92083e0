/*
 * Flies until its fuse goes off, then stands still and fires numberSpawn bullets, deltaSpawn
 * seconds apart. One fuse times both the flight and the gaps, and the spawned count tells the two
 * apart. Shoot resets the count, the fuse and the picture.
 */
namespace Vantorel.Characters.Bullets;

public sealed class SpawnBulletInfor
{
    public float speed;
    public float accelerationSpeed;

    /// <summary>Seconds of flight; above 0.</summary>
    public float startTime;
    public FrontBullet? bullet;
    public int numberSpawn;
    public float deltaSpawn;
    public float speedSpawn;
}

/// <summary>Flies to a spot and fires a string of bullets from there.</summary>
public class SpawnBullet : BulletBase
{
    public required Body myRigi;

    /// <summary>Its picture, which goes when the firing starts.</summary>
    public SceneObject? hideBullet;

    private SpawnBulletInfor infor = new();
    private Vector2 direction;
    private Vector2 directionSpawn;
    private float speed;
    private int spawned;
    private Fuse fuse;

    public void Shoot(Vector2 direction, Vector2 directionSpawn, SpawnBulletInfor infor)
    {
        (this.direction, this.directionSpawn, this.infor) = (Face(direction), directionSpawn, infor);
        (speed, spawned) = (infor.speed * SlowFactor, 0);
        fuse = infor.startTime > 0 ? new(infor.startTime) : default;
        // An earlier use may have hidden the picture when it fired.
        hideBullet?.Active = true;
    }

    protected override void FixedUpdate()
    {
        // The fuse is lit between shots as well; without the check on spawned the bullet would fly
        // on during the gaps.
        if (spawned == 0 && fuse.IsLit)
        {
            myRigi.MoveBy(direction * speed * Time.Delta);
            speed += infor.accelerationSpeed * Time.Delta;
        }

        if (fuse.Burn())
            SpawnNext();
    }

    private void SpawnNext()
    {
        // Compares before counting: with numberSpawn 3, calls at 0, 1 and 2 fire, and the one at 3
        // ends the bullet, one gap after the last shot.
        if (spawned++ >= infor.numberSpawn)
        {
            Destroy(true);
            return;
        }

        hideBullet?.Active = false;
        fuse = new(infor.deltaSpawn);
        if (infor.bullet is { } child)
            GraphicManager.Instance.GetBullet(child, Object.Position).Shoot(infor.speedSpawn, directionSpawn);
    }
}
