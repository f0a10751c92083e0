using Vantorel.Data.Bonuses;
using Vantorel.Data.Modes;
using Vantorel.Match;

namespace Vantorel.Characters.Players;

/// <summary>What the player begins a match of each mode with.</summary>
internal static class PlayerStart
{
    /// <summary>In Endless and PvP; every other mode gives one.</summary>
    public const int LongRunLives = 3;

    private const int TryPowerLevel = 9;

    public static (int ShipIndex, int SkinIndex) Craft(ModePlay mode)
    {
        var run = SeasonGameData.Instance.SettingData;
        return mode switch
        {
            ModePlay.Try => (PrefData.CurrentShipIndex, PrefData.CurrentShipSkinIndex),
            ModePlay.Drone or ModePlay.Ship or ModePlay.OrvexConquer or ModePlay.ZoverUzed => (
                GameResource.ShipData.GetIndexShip(run.shipId),
                run.skinIndex
            ),
            _ => (PrefData.CurrentShipIndex, -1),
        };
    }

    /// <summary>The mode is null outside a match.</summary>
    public static int PowerLevel(ModePlay? mode, int bulletUpgradeLevel) =>
        mode switch
        {
            null => 0,
            ModePlay.Try => TryPowerLevel,
            ModePlay.BossBattle => Math.Max(0, bulletUpgradeLevel - 1),
            _ => Math.Max(0, (int)BenefitSystem.GetRealValueBonus(BonusEnum.PowerUpStart) - 1),
        };
}
