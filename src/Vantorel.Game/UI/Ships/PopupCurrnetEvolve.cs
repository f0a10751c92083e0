namespace Vantorel.UI.Ships;

/// <summary>
/// A ship's evolution explained: the rank it stands at, with the damage that its evolving gives every ship, and its
/// two steps with what each adds and costs in chips.
/// </summary>
public class PopupCurrnetEvolve : BasePopup
{
    public Text? currentRank;
    public Text? Buff;
    public DataShip? image;
    public DataShip? image1;

    public PopupCurrnetEvolve SetShipToShow(Ship ship)
    {
        currentRank.Present(ShipTexts.Format("LocalShip/txt_current_evolve_rank", ship.CurrentLevelEvolve));
        Buff.Present(ShipTexts.Format("LocalShip/txt_buff_damage_allship", Percent(ship.GetEvolveBonusDamage())));
        image?.ShowShip(ship, 1);
        image1?.ShowShip(ship, 2);
        return this;
    }

    /// <summary>A share as a percentage, with no more digits than it needs.</summary>
    public static string Percent(float share) => (share * 100).ToString("0.##", Localization.NumberFormat);
}
