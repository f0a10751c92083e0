using Vantorel.Core.Events;
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;
using Vantorel.Data.Skills;
using Vantorel.Missions;
using Vantorel.Missions.Books;
using Vantorel.Persistence;
using Vantorel.Shop.Chests;
using Vantorel.UI.Missions;
using Vantorel.UI.Ships;

namespace Vantorel.Tools.Sim.Career;

/// <summary>
/// Spends what a player has earned as the hangar's and the missions' buttons do, only where those buttons would be
/// open: the cheapest step first, until nothing more can be paid. Nothing is bought in the store.
/// </summary>
internal static class Spending
{
    private static readonly string[] missionBooks = ["Missions/Books/Daily", "Missions/Books/Achievements"];

    private static Inventory Inventory => GameResource.PlayerInventory;

    /// <summary>Claims what the missions offer and opens the chests won, then buys until nothing can be paid.</summary>
    public static void SpendAll()
    {
        ClaimMissions();
        OpenChests();
        while (Cheapest() is { } purchase)
            purchase.Buy();
        Fly();
    }

    /// <summary>Flies the strongest ship owned, with the strongest drone owned beside it.</summary>
    public static void Fly()
    {
        var fleet = GameResource.ShipData;
        if (fleet.ships.Where(ship => ship.IsUnlocked).MaxBy(ship => ship.CalculatorCombatPower()) is { } best)
            PrefData.CurrentShipIndex = fleet.GetIndexShip(best);
        if (fleet.drones.Where(drone => drone.IsUnlocked).MaxBy(drone => drone.CalculatorCombatPower()) is { } wing)
            PrefData.CurrentDroneIndex = fleet.GetIndexDrone(wing);
    }

    private static void ClaimMissions()
    {
        foreach (var book in missionBooks)
        {
            var data = Assets.Load<MissionData>(book);
            foreach (var mission in data.GetCurrentMissions(ignoreFinished: true, ignoreLocked: true).ToArray())
            {
                if (!mission.Claimable())
                    continue;
                Inventory.Add([.. mission.GetRewards()]);
                mission.Finish();
            }
        }
    }

    /// <summary>Opens each chest held whose wait is over, as the chest panel's open button does.</summary>
    private static void OpenChests()
    {
        foreach (var chest in ItemDatabase.GetAllChest(ChestTypes.Shop))
        {
            while (Inventory.GetItem(chest.Id).Amount > 0 && SimpleChestDisplayer.IsOpenable(chest))
            {
                PrefSaver.instance.SetOpenTimeReady(chest.Id, Clock.Now + SimpleChestDisplayer.NextWait(chest));
                Inventory.Remove(new ItemStack(chest.Id, 1));
                foreach (var stack in chest.Open().ToArray())
                    Inventory.Add(stack);
            }
        }
    }

    /// <summary>The cheapest purchase, by its coins, whose button would be open now.</summary>
    private static Purchase? Cheapest() =>
        StatSteps()
            .Concat(Evolves())
            .Concat(NewCraft())
            .Concat(Skills())
            .Where(each => each.CanPay)
            .MinBy(each => each.Coins);

    /// <summary>
    /// The next level of each stat of the newest ship owned, which is the one that a player works on, and of each drone.
    /// </summary>
    private static IEnumerable<Purchase> StatSteps()
    {
        var fleet = GameResource.ShipData;
        var ships = fleet.ships.Where(ship => ship.IsUnlocked).TakeLast(1);
        foreach (var ship in ships)
        {
            foreach (var stat in ship.stats.Where(stat => !stat.IsMaxLevel))
            {
                var next = stat.GetStatLevel(stat.CurrentLevel) ?? new();
                yield return new(
                    next.cost.amount,
                    PrefData.UnlockLevelCampain >= next.levelRequire && Holdings(next.chipCost) && Holdings(next.cost),
                    () =>
                    {
                        Inventory.Remove(next.cost);
                        Inventory.Remove(next.chipCost);
                        ship.UpdateStat(stat.Type);
                        EventDispatcher.Instance.Dispatch(EventKey.OnUpgradeShip);
                    }
                );
            }
        }

        foreach (var drone in fleet.drones.Where(drone => drone.IsUnlocked))
        {
            foreach (var stat in drone.stats.Where(stat => !stat.IsMaxLevel))
            {
                var costs = DetailDroneDisplayer.GetCosts(stat.GetStatLevel(stat.CurrentLevel) ?? new(), false);
                yield return new(
                    costs.Sum(cost => cost.Id == ItemIds.Coin ? cost.amount : 0),
                    costs.All(Holdings),
                    () =>
                    {
                        foreach (var cost in costs)
                            Inventory.Remove(cost);
                        drone.UpdateStat(stat.Type);
                        EventDispatcher.Instance.Dispatch(EventKey.OnUpgradeShip);
                    }
                );
            }
        }
    }

    private static IEnumerable<Purchase> Evolves()
    {
        foreach (var ship in GameResource.ShipData.ships.Where(ship => ship.IsUnlocked && ship.CanEvolve))
        {
            var cost = ship.GetEvolve(ship.CurrentLevelEvolve + 1).cost;
            yield return new(
                0,
                Holdings(cost),
                () =>
                {
                    Inventory.Remove(cost);
                    ship.UpdateEvolve();
                }
            );
        }
    }

    /// <summary>
    /// Ships and drones for coins, once they are sold at the level reached. A new ship is bought only once the one being
    /// worked on has no step left that coins can open now, as a player saves for the next one.
    /// </summary>
    private static IEnumerable<Purchase> NewCraft()
    {
        var fleet = GameResource.ShipData;
        var level = PrefData.UnlockLevelCampain + 1;
        var newest = fleet.ships.LastOrDefault(ship => ship.IsUnlocked);
        var stuck =
            newest is null
            || newest.stats.All(stat =>
                stat.IsMaxLevel
                || PrefData.UnlockLevelCampain < (stat.GetStatLevel(stat.CurrentLevel)?.levelRequire ?? 0)
            );
        if (stuck)
        {
            var next = fleet.ships.FirstOrDefault(ship =>
                !ship.IsUnlocked && ship.ShipIndex > (newest?.ShipIndex ?? -1) && !ship.CoinPrice.IsEmpty
            );
            if (next is not null)
                yield return new(
                    next.CoinPrice.amount,
                    (level >= next.LevelRequire || next.IgnoreCoinRequire) && Holdings(next.CoinPrice),
                    () =>
                    {
                        Inventory.Remove(next.CoinPrice);
                        next.Unlock();
                    }
                );
        }

        foreach (var drone in fleet.drones.Where(drone => !drone.IsUnlocked && !drone.CoinPrice.IsEmpty))
        {
            var opened = level >= drone.LevelRequire && drone.DroneRequire is not { IsUnlocked: false };
            yield return new(
                drone.CoinPrice.amount,
                opened && Holdings(drone.CoinPrice) && Holdings(drone.Price),
                () =>
                {
                    Inventory.Remove(drone.CoinPrice);
                    Inventory.Remove(drone.Price);
                    drone.Unlock();
                }
            );
        }
    }

    /// <summary>Each skill's unlock, or its next level, for the items that its button asks.</summary>
    private static IEnumerable<Purchase> Skills()
    {
        foreach (var skill in GameResource.SkillDatas.GetAllSkills())
        {
            ItemStack[] cost = skill.Unlocked()
                ? skill.GetLevelSkillByLevel(skill.CurLevel + 1)?.costUpgrade ?? []
                : skill.CostUnlock;
            if (cost.Length == 0 || skill.CheckMaxLevel())
                continue;
            var target = skill;
            yield return new(
                cost.Sum(each => each.Id == ItemIds.Coin ? each.amount : 0),
                cost.All(Holdings),
                () =>
                {
                    Inventory.Remove(cost);
                    target.NextLevel();
                }
            );
        }
    }

    private static bool Holdings(ItemStack cost) => Inventory.GetItem(cost.Id).Amount >= cost.Amount;

    private sealed record Purchase(int Coins, bool CanPay, Action Buy);
}
