/*
 * Lights a fuse on enabling or on request, and ends the bullet when it goes off.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>Ends a homing bullet that might otherwise circle for ever.</summary>
public sealed class HomingAutoDestroy : Component
{
    public required BulletBase bullet;
    public float timeLife;
    public bool activeOnEnable;

    private Fuse fuse;

    /// <summary>
    /// Also overwrites timeLife, so later enablings with activeOnEnable use the new time.
    /// </summary>
    public void StartAutoDestroy(float timeLife) => fuse = new(this.timeLife = timeLife);

    protected override void OnEnabled() => fuse = activeOnEnable ? new(timeLife) : default;

    protected override void Update()
    {
        if (fuse.Burn())
            bullet.SelfDestroy(true);
    }
}
