/*
 * Each shot carries two listeners back to this gun. A hit splits it at the victim's position, and
 * an end without a hit splits it where the shot is. Split then fires the fragment pattern of the
 * current level from that point, with all seekers sharing one target.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Parttens;

namespace Vantorel.Weapons.Ships.Volleys;

/// <summary>Fires shots that split into seekers when they hit or burn out.</summary>
public class Player10ShotComponent : VolleyComponent<FrontBullet>
{
    public FloatRange lifeTimeRange = new(1, 1.5f);
    public required FollowBullet fragmentBullet;
    public required AttackPartten fragmentAttackPartten;
    public int numberFragmentBulletPreload;
    public required Collider raycastBox;
    public LayerMask targetFilter;

    /// <summary>
    /// Both delegates are made once, on first use, and shared by all shots of this gun, so that
    /// firing does not allocate new ones.
    /// </summary>
    private Action<HitParamater> HitHandler => field ??= hit => Split(hit.Victim.Transform().Position);
    private Action<BulletBase> EndHandler => field ??= OnShotEnded;

    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        fragmentBullet.PreloadPool(numberFragmentBulletPreload);
    }

    protected override void Fire(BulletPartten shot, float damage)
    {
        var carrier = GraphicManager.Instance.GetBullet(bullet, firePoint.Position + shot.positon, shot.Angle);
        carrier.Object.Get<BulletLifeTime>()?.SetLifeTime(lifeTimeRange.GetValue());

        // A pooled shot still reports to the gun that fired it last, which may be another one.
        carrier.onHit.RemoveAllListeners();
        carrier.onHit.AddListener(HitHandler);
        carrier.onDestroy.RemoveAllListeners();
        carrier.onDestroy.AddListener(EndHandler);

        carrier.SetScale(shot.Size);
        carrier.SetDamage(damage);
        carrier.Shoot(shot.Speed * HalfSpeed);
    }

    private void OnShotEnded(BulletBase carrier)
    {
        // A shot that has hit was already split by the hit handler; without this test it would
        // split twice.
        if (!carrier.IsHitted)
            Split(carrier.Object.Position);
    }

    private void Split(Vector2 at)
    {
        // Shots can outlive their gun or the battle, and their events still arrive here.
        if (IsDestroyed || Battle.IsHalted)
            return;

        var target = TargetSearch.Within(raycastBox, targetFilter);
        foreach (var shot in fragmentAttackPartten.BulletsAt(CurrentLevel))
        {
            var seeker = GraphicManager.Instance.GetBullet(fragmentBullet, at + shot.positon, shot.Angle);
            // Fragments take their damage from their own pattern and add only the Power stat, not
            // the other bonuses in DamageBullet.
            seeker.SetDamage(Upgraded(shot.Damage, fragmentAttackPartten));
            seeker.SetTarget(target);
            seeker.SetScale(shot.Size);
            seeker.Shoot(shot.Speed);
        }
    }
}
