/*
 * Gives the ship a shield for the item's own duration plus the player's bonus, after setting the
 * time scale to 1 and clearing the item's flag.
 */
using Vantorel.Characters.Players;
using Vantorel.Data.Bonuses;

namespace Vantorel.Match.Boosters;

/// <summary>Keeps all harm from the ship for a while.</summary>
public sealed class ShieldActiveItemData : ActiveItemData
{
    public float shieldDuration;

    public override void Active(PlayerBase player)
    {
        TimeScale.SetTimeScale(1);
        PrefData.IsUseShieldItem = false;
        player.TurnOnShield(shieldDuration + BenefitSystem.GetRealValueBonus(BonusEnum.ShieldDuration), true);
    }
}
