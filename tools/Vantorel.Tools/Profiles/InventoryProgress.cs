/*
 * Adds fixed amounts of currencies, tickets, consumables, evolve chips and ore to the player's
 * inventory in one call, taking the chips and the ore as runs of 3 and 4 consecutive ids from a
 * first one.
 */
using Vantorel.Data;
using Vantorel.Data.Items;

namespace Vantorel.Tools.Profiles;

/// <summary>Enough of everything to try every purchase.</summary>
public sealed class InventoryProgress : IProfileProgress
{
    public void Advance() =>
        GameResource.PlayerInventory.Add([
            new(ItemIds.Coin, 1_245_000),
            new(ItemIds.Gem, 3_200),
            new(ItemIds.SkillCore, 120),
            new(ItemIds.DroneTicket, 30),
            new(ItemIds.HiveTicket, 12),
            .. GameConstant.ItemCosumeIds.Select(id => new ItemStack(id, 5)),
            .. Enumerable.Range(ItemIds.FirstEvolveChip, 3).Select(id => new ItemStack(id, 25)),
            .. Enumerable.Range(ItemIds.Ore, 4).Select(id => new ItemStack(id, 40)),
        ]);
}
