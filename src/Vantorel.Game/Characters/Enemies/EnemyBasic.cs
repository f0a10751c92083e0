/*
 * Sets up a wave enemy from three records and adds a blinking shield and a pickup roll to the
 * common enemy. SetInfor hands the path and gun records to the components beside it, takes health
 * and drops for itself, and ends by filling its health. While the shield is up, hits stop here and
 * never reach the base class.
 */
using Vantorel.Match.Records;

namespace Vantorel.Characters.Enemies;

/// <summary>A wave enemy, which takes its health, gun, path and shield from the level's records.</summary>
public class EnemyBasic : EnemyBase
{
    private const int CopiesPreloaded = 30;

    /// <summary>A drop that is certain; see <see cref="EnemyStatData"/>.</summary>
    public int dropBonusEnemy;

    /// <summary>What a successful roll drops; see <see cref="EnemyStatData"/>.</summary>
    public int dropType;
    public required SceneObject shield;

    private Routine? shieldCycle;

    public bool IsShielding { get; private set; }

    public void SetInfor(EnemyStatData data, EnemyMoveData move, EnemyAttackData attack)
    {
        Object.Require<EnemyMoveBasic>().SetInfors(move);
        Object.Require<EnemyAttackBasic>().SetInfors(attack);
        TakeRecord(data);
        (dropBonusEnemy, dropType) = (data.dropBonusEnemy, data.dropType);

        // A reused enemy may still have the cycle of its last life running, and two cycles would
        // toggle the same shield.
        shieldCycle?.Stop();
        shieldCycle = data.isShield ? StartRoutine(CycleShield(data.timeDelayShield)) : null;
        Initalize();
    }

    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        this.CreatePool(CopiesPreloaded);
        _ = Preload.Pictures(Object);
    }

    public override void Initalize()
    {
        base.Initalize();
        SetShield(false);
    }

    public override void TakeHit(float damage)
    {
        if (!IsShielding)
            base.TakeHit(damage);
    }

    /// <summary>
    /// Doubles with each step of difficulty: 1 leaves 100 points at 100, 2 makes 200, 3 makes 400.
    /// It multiplies hpMax in place, so TakeRecord must set that afresh before each Initalize, and
    /// difficulty must be at least 1.
    /// </summary>
    protected override void ChageHPWithDifficultAndMode() => hpMax *= 1 << (Battle.Difficulty - 1);

    protected override void Drop()
    {
        base.Drop();
        // Passed as a method, the choice is made only when no start item is owed.
        EnemyDrops.Roll(Object.Position, ChoosePickup);
    }

    private Pickup ChoosePickup()
    {
        if (!dropBonus)
            return Pickup.None;

        // Order matters: certain drops skip the percent roll, and any other non-zero
        // dropBonusEnemy drops nothing. With 0, a percentBonus of 60 passes six times in ten;
        // dropType then decides, or failing that ByGenerosity.
        return (dropBonusEnemy, dropType) switch
        {
            (EnemyStatData.DropsSuperPower, _) => Pickup.CertainSuperPower,
            (EnemyStatData.DropsPowerUp, _) => Pickup.CertainPowerUp,
            (not 0, _) => Pickup.None,
            _ when !EngineHelper.RandomPercent(percentBonus) => Pickup.None,
            (_, EnemyStatData.DropsSuperPower) => Pickup.SuperPower,
            (_, EnemyStatData.DropsPowerUp) => Pickup.PowerUp,
            _ => EnemyDrops.ByGenerosity(percentBonus),
        };
    }

    /// <summary>
    /// Down first, then up for equally long: with 3 seconds, it is up from 3 to 6 and down from 6
    /// to 9.
    /// </summary>
    private IEnumerable<Wait> CycleShield(float phaseSeconds)
    {
        while (true)
        {
            yield return Wait.Seconds(phaseSeconds);
            SetShield(!IsShielding);
        }
    }

    private void SetShield(bool isUp) => shield.Active = IsShielding = isUp;
}
