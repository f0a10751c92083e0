/*
 * Adds a boss's drops and rewards to an enemy built of parts. Damage to the whole is passed to the
 * parts, and each part's hit comes back through OnPartHit, which renews the total health, rolls
 * for a drone and announces the damage. Enabling also starts a coroutine that offers a pickup at
 * intervals, while Drop adds the BossRewards payout.
 */
using Vantorel.Characters.Enemies;
using Vantorel.Match;

namespace Vantorel.Characters.Bosses;

/// <summary>A boss. It sheds pickups while it lives and pays the boss rewards when it dies.</summary>
public class BossBase : PartedEnemy, IAppPreloadable
{
    private const float FirstDropDelay = 1;
    private const float DropInterval = 10;
    private const int LongestDroneCountdown = 39;

    public required string nameBoss;

    public override CharacterType CharacterType => CharacterType.Boss;

    /// <summary>The key of its name.</summary>
    public string NameBoss => "BossName/" + nameBoss;

    public virtual void PreloadOnAppOpen() => (Attacker as BossAttack)?.PreloadRigs();

    /// <summary>Damage to the whole is split evenly, and the shares of dead parts are lost.</summary>
    public override void TakeHit(float damage)
    {
        foreach (var part in parts)
            part.TakeHit(damage / parts.Length);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartRoutine(DropWhileAlive());
    }

    protected override void OnPartHit(float damage)
    {
        base.OnPartHit(damage);
        EnemyDrops.RollDrone(Object.Position, Rng.Range(1, LongestDroneCountdown + 1));
        EventDispatcher.Instance.Dispatch(new EventKey.TakeDamage(this, damage));
    }

    protected override void CheckDropEvents() => EnemyDrops.EventLoot(Object.Position, fromBoss: true);

    protected override void Drop()
    {
        base.Drop();
        // Endless mode is left out, so its bosses give only what the base class drops.
        if (Battle.Mode is ModePlay.Campaign or ModePlay.BossBattle)
            BossRewards.Pay(Object.Position);
    }

    private static Pickup ChoosePickup()
    {
        var (branch, chance) = (Rng.Range(0, 100), Rng.Range(0, 100));
        // The campaign always takes this branch, other modes half the time. Rolls 0 to 50 pass,
        // which is 51 in 100.
        if (Battle.Mode == ModePlay.Campaign || branch >= 50)
            return chance <= 50 ? EnemyDrops.ShipOrPower() : Pickup.None;
        // The chance shrinks with the ship's power: at level 3 rolls below 70 pass, and from level
        // 10 none do.
        return chance < 100 - 10 * Battle.PlayerPowerLevel ? Pickup.PowerUp : Pickup.None;
    }

    private IEnumerable<Wait> DropWhileAlive()
    {
        yield return Wait.Seconds(FirstDropDelay);
        while (true)
        {
            EnemyDrops.Give(ChoosePickup(), Object.Position);
            yield return Wait.Seconds(DropInterval);
        }
    }
}
