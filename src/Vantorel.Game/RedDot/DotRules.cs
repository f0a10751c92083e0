using Vantorel.Data.Cards;
using Vantorel.Data.Vips;
using Vantorel.Missions;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot;

/// <summary>The tests that node digits and condition dots share: what the player holds and may buy or improve.</summary>
public static class DotRules
{
    /// <summary>The highest unlocked campaign level, counted from 0.</summary>
    public static int UnlockedLevel => PrefData.UnlockLevelCampain;

    /// <summary>Compares the amount held, so that an empty stack is always held.</summary>
    public static bool Holds(ItemStack? stack) =>
        stack is null || GameResource.PlayerInventory.GetItem(stack.Id).Amount >= stack.Amount;

    public static bool HoldsAll(IEnumerable<ItemStack> stacks) => stacks.All(Holds);

    /// <summary>The inventory's own test, which an item that is not counted never passes.</summary>
    public static bool Affords(IEnumerable<ItemStack> cost) => GameResource.PlayerInventory.IsEnough(cost);

    public static bool Affords(ItemStack cost) => Affords([cost]);

    public static int Digit(bool on) => on ? 1 : 0;

    /// <summary>
    /// The live event while it runs. An event that does not run has no entry on screen, so its dots stay silent rather
    /// than light the tabs above them for nothing the player can find.
    /// </summary>
    public static T? Running<T>()
        where T : EventData =>
        GameResource.GameEventData.GetEventData<T>() is { IsActive: true } running ? running : null;

    /// <summary>The next level of the stat is open in the campaign, and its cost and chips are held.</summary>
    public static bool StatUpgradable(IStat? stat)
    {
        if (stat is null || stat.IsMaxLevel || stat.GetStatLevel(stat.CurrentLevel) is not { } next)
            return false;
        if (UnlockedLevel < next.levelRequire)
            return false;
        return Holds(next.cost) && (next.chipCost.Id == ItemDatabase.NoneId || Holds(next.chipCost));
    }

    /// <summary>The next level of the stat is open, and every one of its ticket costs is held.</summary>
    public static bool StatUpgradableByTicket(IStat? stat)
    {
        if (stat is null || stat.IsMaxLevel || stat.GetStatLevel(stat.CurrentLevel) is not { } next)
            return false;
        return UnlockedLevel >= next.levelRequire && next.HasTicketCost && HoldsAll(next.GetTicketCosts());
    }

    /// <summary>Every stat is at its top and the next evolve step can be paid.</summary>
    public static bool EvolveAffordable(Ship ship) =>
        ship.CanEvolve && Affords(ship.GetEvolve(ship.CurrentLevelEvolve + 1).cost);

    /// <summary>The campaign is far enough for this price, or the price ignores it.</summary>
    public static bool PriceOpen(Ship ship, bool ignoreRequire) =>
        UnlockedLevel + 1 >= ship.levelRequire || ignoreRequire;

    public static bool ShipBuyableBy(Ship ship, ItemStack price, bool ignoreRequire) =>
        !price.IsEmpty && PriceOpen(ship, ignoreRequire) && Holds(price);

    public static bool RequiredDroneUnlocked(Ship ship) => ship is not Drone { DroneRequire: { IsUnlocked: false } };

    /// <summary>A mission that the player can still work at: active, not done and paid, and open.</summary>
    public static bool IsOpen(IMission mission) =>
        mission is Mission { Active: true } each
        && !(each.Completed && each.Finished)
        && (!each.RequireUnlocked || each.Unlocked);

    public static bool IsClaimable(IMission? mission) => mission is { Completed: true, Finished: false };

    /// <summary>The reward of the fragment's target is still to be had, and enough fragments are held.</summary>
    public static bool FragmentClaimable(ItemFragment fragment)
    {
        var target = fragment.Item;
        var open = target.Item switch
        {
            Ship ship => ship.GetSkinByIndex(target.Amount - 1) is { Unlocked: false },
            ItemCard card => card.GetCardLevel(target.Amount) is { Unlocked: false },
            _ => false,
        };
        return open && GameResource.PlayerInventory.GetItem(fragment.Id).Amount >= fragment.FragmentRequire;
    }

    public static bool CanGetVipReward(ItemVip vip, int vipPoint) => !vip.Claimed && vipPoint >= vip.RequirePoint;
}
