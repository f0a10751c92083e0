using Vantorel.Data.Bonuses;

namespace Vantorel.Match.Drops;

/// <summary>The weight with which a ship is drawn for a pickup.</summary>
public readonly record struct BonusShipInfo(int Id, float PercentBonus, bool IsOwned);

/// <summary>Chooses which of the player's ships a ship pickup holds.</summary>
public static class ShipDraw
{
    // By ship index. An endless run starts with the weaker ships and works up to the usual weights.
    private static readonly float[] randomShipPercentages1 = [100, 100, 100, 90, 80, 70, 60, 50, 40, 30];
    private static readonly float[] randomShipPercentages2 = [100, 100, 100, 100, 90, 90, 90, 80, 80, 70];
    private static readonly float[] randomShipPercentages3 = [100, 100, 100, 100, 100, 110, 110, 120, 120, 120];
    private static readonly float[] randomShipPercentages = [100, 100, 100, 110, 120, 130, 140, 150, 160, 170];

    /// <summary>The weights of the unlocked ships, the latest ship first.</summary>
    public static List<BonusShipInfo> SetupShipPercent(ModePlay mode, int droppedSoFar)
    {
        var table = (mode, droppedSoFar) switch
        {
            (ModePlay.Endless, 0) => randomShipPercentages1,
            (ModePlay.Endless, 1) => randomShipPercentages2,
            (ModePlay.Endless, 2) => randomShipPercentages3,
            _ => randomShipPercentages,
        };
        var luck = 1 + BenefitSystem.GetRealValueBonus(BonusEnum.LuckyShip) * 0.01f;
        var fromBestOwned = GameResource.ShipData.GetAllShip().Reverse().SkipWhile(ship => !ship.IsUnlocked);
        return RemovePercentShipLocked([
            .. fromBestOwned.Select(
                (ship, place) =>
                    new BonusShipInfo(ship.shipIndex, table[ship.shipIndex] * (place == 0 ? luck : 1), ship.IsUnlocked)
            ),
        ]);
    }

    public static int GetRandomShip(List<BonusShipInfo> weights)
    {
        var roll = Rng.Range(0, weights.Sum(ship => ship.PercentBonus) - 1);
        var sum = 0f;
        foreach (var ship in weights.SkipLast(1))
        {
            sum += ship.PercentBonus;
            if (sum >= roll)
                return ship.Id;
        }

        return 0;
    }

    /// <summary>A locked ship leaves its weight, in equal shares, to those after it.</summary>
    private static List<BonusShipInfo> RemovePercentShipLocked(List<BonusShipInfo> ships)
    {
        List<BonusShipInfo> owned = [];
        var inherited = 0f;
        foreach (var (place, ship) in ships.Index())
        {
            var weight = ship.PercentBonus + inherited;
            if (ship.IsOwned)
                owned.Add(ship with { PercentBonus = weight });
            else
                inherited += Numbers.Ratio(weight, ships.Count - place - 1);
        }

        return owned;
    }
}
