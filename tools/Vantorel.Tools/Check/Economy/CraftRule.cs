/*
 * Checks the ship catalogue as a whole, then each ship and drone in it. Ships and drones share the
 * demands of OfCraft, which also goes through their skins, and each kind then adds its own. The
 * catalogue comes from GameResource rather than from the loaded content passed in. Each failed
 * demand becomes one line that names its subject.
 */
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;

namespace Vantorel.Tools.Check.Economy;

/// <summary>What the hangar, the match and the saves take for granted about ships and drones.</summary>
public sealed class CraftRule : IContentRule
{
    /// <summary>The pattern above this level is the super power's.</summary>
    private const int MostBulletLevels = 14;
    private const int EvolveSteps = 2;

    /// <summary>
    /// SequenceEqual compares count as well as order, so a missing, extra or swapped ship breaks
    /// the first demand. An empty rental list gives a null id, which fails too.
    /// </summary>
    public IEnumerable<string> Breaches(LoadedContent content)
    {
        var catalogue = GameResource.ShipData;
        return
        [
            .. Demands.Of(
                catalogue,
                (
                    catalogue.ships.Select(ship => ship.id).SequenceEqual(GameConstant.ShipIds),
                    "the ships are 501 to 510, in order"
                ),
                (catalogue.starterShips.Contains(GameConstant.Ship1Id), "every player owns the first ship"),
                (
                    ItemDatabase.GetAllShipConsume().FirstOrDefault()?.id == ItemIds.NoRental,
                    "the first rental is item 101"
                )
            ),
            .. catalogue.ships.SelectMany((ship, index) => OfCraft(ship, index).Concat(OfShip(ship))),
            .. catalogue.drones.SelectMany((drone, index) => OfCraft(drone, index).Concat(OfDrone(drone))),
        ];
    }

    /// <summary>
    /// The pattern for the first stat also fails on an empty list. All is true for an empty list,
    /// so the demand for at least one skin has to stand by itself.
    /// </summary>
    private static IEnumerable<string> OfCraft(Ship craft, int index) =>
        Demands.Of(
            craft,
            [
                (craft.shipIndex == index, $"its index is its place in the catalogue, {index}"),
                (craft.stats is [{ type: StatType.Power }, ..], "its first stat is Power"),
                (craft.stats.All(stat => stat.startupLevel >= 1), "a stat that starts below 1 leaves it unlocked"),
                (craft.skins.Length > 0, "it has no skin"),
                (
                    craft.skins.All(skin => skin.upgradeLevels.Length > 0),
                    "a skin's upgrades begin with its first level"
                ),
                (craft.skins.Select(craft.GetIndexOfSkin).AreDistinct(), "two skins share a template"),
                .. craft.stats.Select(stat => Demands.Text(stat.Name)),
                .. craft.skins.SelectMany(skin => OfSkin(craft, skin)),
            ]
        );

    /// <summary>
    /// NoneId means a skin without a chip and passes. Clip names are gathered from the evolve
    /// steps, the craft's idle and starting animations and the skin itself; empty names are
    /// skipped. A skin without skeleton data fails for each named clip, because null is not true.
    /// </summary>
    private static IEnumerable<(bool, string)> OfSkin(Ship craft, Skin skin) =>
        [
            Demands.Text(skin.ShipName),
            Demands.Text(skin.SkinDescription),
            (skin.icon is not null, $"the skin {skin.skinName} has no icon"),
            (skin.chip == ItemDatabase.NoneId || ItemDatabase.Constains(skin.chip), $"there is no chip {skin.chip}"),
            .. from clip in craft
                .evolves.SelectMany(step => step.animationQueues, (_, queued) => queued.animation)
                .Concat([craft.idleAnim, craft.startingAnim, skin.animationName])
            where clip.Length > 0
            select (skin.SkeletonDataAsset?.Has(clip) == true, $"the skin {skin.skinName} has no clip '{clip}'"),
        ];

    /// <summary>
    /// A ship without a Bullet stat fails the first demand, since comparing null with a number is
    /// false; 14 levels pass and 15 do not. Strength is compared between neighbouring skins, and
    /// equal values pass: 100, 120, 120 is accepted, 120, 100 is not. A single skin makes no pair
    /// and passes.
    /// </summary>
    private static IEnumerable<string> OfShip(Ship ship) =>
        Demands.Of(
            ship,
            (
                ship.GetStat(StatType.Bullet)?.MaxLevel <= MostBulletLevels,
                $"it needs a Bullet stat of at most {MostBulletLevels} levels"
            ),
            (ship.skins.All(skin => skin.template is not null), "each of its skins needs a template"),
            (ship.MaxLevelEvolve == EvolveSteps, $"it needs {EvolveSteps} evolve steps"),
            (
                ship.skins.Zip(ship.skins.Skip(1)).All(pair => pair.First.combatPower <= pair.Second.combatPower),
                "its skins must rise in strength"
            )
        );

    private static IEnumerable<string> OfDrone(Drone drone) =>
        Demands.Of(
            drone,
            (!RequiresInACircle(drone), "the drones that it requires run in a circle"),
            (
                drone.stats.All(stat => stat.levels.All(level => level.chipCost.IsEmpty)),
                "a drone's upgrades take no chips"
            )
        );

    /// <summary>
    /// Follows the chain of required drones until it ends or meets a drone again. A requiring B
    /// requiring A returns true at the second A; the set also ends the walk when the circle starts
    /// further along.
    /// </summary>
    private static bool RequiresInACircle(Drone drone)
    {
        HashSet<Drone> met = [];
        for (var next = drone; next is not null; next = next.droneRequire)
        {
            if (!met.Add(next))
                return true;
        }

        return false;
    }
}
