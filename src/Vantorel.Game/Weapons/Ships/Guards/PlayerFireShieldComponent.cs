using Vantorel.Characters.Bullets;
using Vantorel.Characters.Players;
using Vantorel.Weapons.Parttens;
using Vantorel.Weapons.Ships.Volleys;

namespace Vantorel.Weapons.Ships.Guards;

/// <summary>A shield that closes in on the ship and then bursts into a volley. Its cool-down must outlast it.</summary>
public class PlayerFireShieldComponent : VolleyComponent<FrontBullet>
{
    private const float ShieldSeconds = 2;

    public ParticleEmitter? shieldEffect;

    private Routine? launch;

    public override void SetState(bool active)
    {
        base.SetState(active);
        if (!active)
            shieldEffect?.Object.Active = false;
    }

    protected override void FireVolley()
    {
        launch?.Stop();
        launch = StartRoutine(IELaunch());
    }

    protected override void Fire(BulletPartten shot, float damage) => Load(shot, damage).Shoot(shot.Speed);

    // The shield is left to run out by itself: switching it off would also end a longer one from a booster.
    private IEnumerable<Wait> IELaunch()
    {
        if (Character is IShield owner)
        {
            owner.TurnOnShield(ShieldSeconds, showEffect: false);
            shieldEffect?.Object.Active = true;
            for (var elapsed = 0f; elapsed < ShieldSeconds; elapsed += Time.Delta)
            {
                shieldEffect?.Object.LocalScale = new(1 - elapsed / ShieldSeconds);
                yield return Wait.Frame;
            }

            shieldEffect?.Object.Active = false;
        }

        base.FireVolley();
    }
}
