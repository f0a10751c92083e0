namespace Vantorel.Weapons.Ships.Volleys;

/// <summary>Fires its volley one bullet at a time, from the last. A new volley drops what is left of the one before.</summary>
public class PlayerDelayShotComponent : PlayerShotComponent
{
    /// <summary>Real seconds between bullets.</summary>
    public float delay;

    private Routine? ripple;

    protected override void FireVolley()
    {
        ripple?.Stop();
        ripple = StartRoutine(IERipple());
    }

    private IEnumerable<Wait> IERipple()
    {
        for (var index = Bullets.Length - 1; index >= 0; index--)
        {
            yield return Wait.RealSeconds(delay);

            // The level may have dropped meanwhile, and its volley be shorter.
            var shots = Bullets;
            if (index >= shots.Length)
                yield break;

            var shot = shots[index];

            muzzleEffect?.Play();
            Fire(shot, DamageBullet(index));
        }
    }
}
