/*
 * Adds up Time.Delta from each enabling and, at the limit, calls SelfDestroy on the bullet found
 * in OnCreate, or recycles the object if there is none.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>Ends the bullet beside it, or else recycles its object, some time after each enabling.</summary>
public sealed class BulletLifeTime : Component
{
    public float lifeTime = 1;

    private BulletBase? bullet;
    private float elapsed;
    private float currenLifeTime;

    /// <summary>
    /// Leaves elapsed alone, so a limit already passed ends the bullet at the next update.
    /// </summary>
    public void SetLifeTime(float seconds) => lifeTime = currenLifeTime = seconds;

    protected override void OnCreate() => bullet = Object.Get<BulletBase>();

    protected override void OnEnabled() => (elapsed, currenLifeTime) = (0, lifeTime);

    protected override void Update()
    {
        elapsed += Time.Delta;
        if (currenLifeTime < 0 || elapsed < currenLifeTime)
            return;

        // A negative limit marks the timer as spent until OnEnabled restores it.
        currenLifeTime = -1;
        if (bullet is null)
            this.Recycle();
        else
            bullet.SelfDestroy(true);
    }
}
