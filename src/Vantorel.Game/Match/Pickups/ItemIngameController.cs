/*
 * Gives pickups their shared life: a trigger either claims the item for the player and destroys
 * it, or just destroys it at the finish. Destroy recycles the object, so the same instance can
 * come back through OnEnabled.
 */
using Vantorel.Characters.Players;

namespace Vantorel.Match.Pickups;

/// <summary>Something that crosses the field until the ship touches it or it leaves at the bottom.</summary>
public abstract class ItemIngameController : Component, IIngamePreloadable
{
    public int numberPreload = 1;

    private bool isGone;

    public virtual void PreloadStartIngame() => this.CreatePool(numberPreload);

    public abstract void Claim(PlayerBase player);

    public void Destroy()
    {
        isGone = true;
        EventDispatcher.Instance.Dispatch(EventKey.OnDropItemDestroy);
        this.Recycle();
    }

    /// <summary>
    /// Overrides must call this, or a reused pickup would ignore every trigger.
    /// </summary>
    protected override void OnEnabled() => isGone = false;

    protected override void OnTriggerEntered(Collider other)
    {
        if (isGone)
            return;

        if (other.Tag == Tags.HitBoxItemPlayer && other.Object.Get<PlayerHitBoxItem>() is { } collector)
        {
            Claim(collector.Player);
            Destroy();
        }
        else if (other.Tag == Tags.Finish)
        {
            Destroy();
        }
    }
}
