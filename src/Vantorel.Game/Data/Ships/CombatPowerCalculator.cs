namespace Vantorel.Data.Ships;

/// <summary>Works out the one number that says how strong the player's collection is.</summary>
public static class CombatPowerCalculator
{
    private const int Step = 100;

    public static readonly int[] combatPowerPvPRanges = [100_000, 200_000, 300_000, 450_000];

    private static Ship[] Ships => GameResource.ShipData.ships;

    public static int TotalCombatPower()
    {
        var first = Ships.FirstOrDefault()?.CalculatorCombatPower() ?? 0;
        var best = HighestCombatPowerShip()?.CalculatorCombatPower() ?? 0;
        var steps =
            (first + best + AVGAllCombatPowerShips() + SumAllCombatPowerCards() + SumAllCombatPowerDrones()) / Step;
        return GameResource.SkillDatas.GetTotalCombatPower() + Step * (float.IsFinite(steps) ? (int)steps : 0);
    }

    /// <summary>Locked ships count too; a tie goes to the earlier one.</summary>
    public static Ship? HighestCombatPowerShip() =>
        Ships.Where(ship => ship.CalculatorCombatPower() > 0).MaxBy(ship => ship.CalculatorCombatPower());

    public static float AVGAllCombatPowerShips() => Numbers.Ratio(Sum(Ships), Ships.Length);

    public static float SumAllCombatPowerCards() =>
        GameResource.CardData.cards.Aggregate(0f, (sum, card) => sum + card.CombatPower);

    public static float SumAllCombatPowerDrones() => Sum(GameResource.ShipData.drones);

    // The library's Sum adds in double precision, which can land on the other side of a step.
    private static float Sum(IEnumerable<Ship> craft) =>
        craft.Aggregate(0f, (sum, each) => sum + each.CalculatorCombatPower());
}
