/*
 * Fills one evolve step's display from the ship's data and the player's inventory.
 */
using System.Globalization;

namespace Vantorel.UI.Ships;

/// <summary>One evolve step of a ship: what it adds to every ship, and the chips still needed for it.</summary>
public class DataShip : Component
{
    public Text? evolveLevel;
    public Image? shipIcon;
    public Text? chipAmount;
    public Image? chipIcon;
    public Text? damageDescription;

    public void ShowShip(Ship ship, int levelEvolve)
    {
        shipIcon.Present(ship.Icon);
        var step = ship.GetEvolve(levelEvolve);
        evolveLevel.Present(ShipTexts.Format("LocalShip/txt_evolve_level", levelEvolve));
        damageDescription.Present(
            ShipTexts.Format("LocalShip/txt_buff_damage_allship", PopupCurrnetEvolve.Percent(step.bonusDamage))
        );

        // Chips matter only for steps not yet reached: at evolve level 2, step 3 shows them and
        // step 2 does not.
        var ahead = ship.CurrentLevelEvolve < levelEvolve;
        var owned = GameResource.PlayerInventory.GetItem(step.cost.Id).Amount;
        // Reads as owned over needed, such as 12/30, with no digit grouping because of the
        // invariant culture.
        chipAmount.Present(
            owned.ToString(CultureInfo.InvariantCulture)
                + "/"
                + step.cost.Amount.ToString(CultureInfo.InvariantCulture),
            ahead
        );
        chipIcon.Present(step.cost.Icon, ahead);
    }
}
