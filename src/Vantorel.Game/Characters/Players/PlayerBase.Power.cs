/*
 * Keeps the raw power level and lets the super power override it only in what is announced, so the
 * collected level is still there when the super power ends. Countdown runs superPowerCountdown
 * down and calls SetSuperPower(false) at zero.
 */
using Vantorel.Data.Bonuses;

namespace Vantorel.Characters.Players;

/// <summary>The ship's power level: the power-ups collected, capped by its Bullet stat, and the super power over them.</summary>
public partial class PlayerBase
{
    private int currentLevelPower;
    private bool isSuperPower;
    private float superPowerCountdown;

    /// <summary>
    /// The bonus loses its fraction: 10 seconds and a bonus of 2.9 give 12.
    /// </summary>
    public float SuperPowerDuration =>
        superPowerDuration + (int)BenefitSystem.GetRealValueBonus(BonusEnum.SuperPowerTime);

    public int CurrentPowerUpgradeLevel => UpgradeLevel(StatType.Power);

    public int CurrentBulletUpgradeLevel => UpgradeLevel(StatType.Bullet);

    /// <summary>The power-ups collected, from 0.</summary>
    public int CurrentLevelPower
    {
        get => Math.Min(currentLevelPower, CurrentBulletUpgradeLevel);
        set
        {
            // Sent before the field is stored, so a listener must take the level from the event,
            // not from this property.
            AnnouncePower(value);
            currentLevelPower = value;
        }
    }

    public bool IsSuperPower() => isSuperPower;

    /// <summary>
    /// Levels count from 0, so a Bullet level of 5 is full at 4.
    /// </summary>
    public bool IsMaxPower() => currentLevelPower >= CurrentBulletUpgradeLevel - 1;

    public void PowerUp()
    {
        PlayAddItemEffect();
        if (!IsMaxPower())
            CurrentLevelPower++;
    }

    public void SetSuperPower(bool isActive)
    {
        isSuperPower = isActive;
        if (isActive)
        {
            PlayAddItemEffect();
            // A second pickup during the super power restarts the full time and does not add to
            // it.
            superPowerCountdown = SuperPowerDuration;
            onSuperPower.Invoke(superPowerCountdown);
        }

        AnnouncePower(currentLevelPower);
    }

    /// <summary>
    /// Falls back to 1 while no ship, or no such stat, is present.
    /// </summary>
    private int UpgradeLevel(int statType) =>
        upgradeShipData?.GetStat(statType) is { } stat ? Math.Max(stat.CurrentLevel, stat.StartupLevel) : 1;

    private void AnnouncePower(int level) =>
        EventDispatcher.Instance.Dispatch(
            EventKey.PLAYER_LEVEL_CHANGED,
            new PlayerLevelInfor(isSuperPower ? SuperPowerLevel : level, CurrentBulletUpgradeLevel)
        );
}
