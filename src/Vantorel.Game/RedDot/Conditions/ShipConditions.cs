namespace Vantorel.RedDot.Conditions;

/// <summary>
/// The ship's coin or gem price is open and held; a drone also needs its required drone and its item price. It does not
/// ask whether the ship is owned already.
/// </summary>
public class UnlockShipCondition : GameCondition<Ship>
{
    public override bool CheckCondition(Ship target)
    {
        var result = false;
        if (!target.CoinPrice.IsEmpty && DotRules.PriceOpen(target, target.IgnoreCoinRequire))
            result = DotRules.Holds(target.CoinPrice);
        if (!target.GemPrice.IsEmpty && DotRules.PriceOpen(target, target.IgnoreGemRequire))
            result |= DotRules.Holds(target.GemPrice);
        if (target is Drone drone)
        {
            result &= DotRules.RequiredDroneUnlocked(drone);
            if (!drone.price.IsEmpty)
                result &= DotRules.Holds(drone.price);
        }

        return result;
    }
}

/// <summary>A drone whose required drone is owned, whose level is reached and whose gem price is held.</summary>
public class UnlockDroneByFragmentCondition : UnlockShipCondition
{
    public override bool CheckCondition(Ship target) =>
        target is Drone drone
        && DotRules.RequiredDroneUnlocked(drone)
        && DotRules.UnlockedLevel + 1 >= drone.levelRequire
        && !drone.GemPrice.IsEmpty
        && DotRules.Holds(drone.GemPrice);
}

/// <summary>A locked ship whose level is reached and whose price in one currency is held.</summary>
public class UnlockShipByCondition : UnlockShipCondition
{
    public PriceType type;

    public override bool CheckCondition(Ship target)
    {
        if (target.IsUnlocked || DotRules.UnlockedLevel + 1 < target.levelRequire)
            return false;
        return type switch
        {
            PriceType.Coin => DotRules.Holds(target.CoinPrice),
            PriceType.Gem => DotRules.Holds(target.GemPrice),
            _ => false,
        };
    }

    public enum PriceType
    {
        Coin,
        Gem,
    }
}

public class UpgradeStatCondition : GameCondition<IStat>
{
    public override bool CheckCondition(IStat target) => DotRules.StatUpgradable(target);
}

public class UpgradeStatByTicketCondition : UpgradeStatCondition
{
    public override bool CheckCondition(IStat target) => DotRules.StatUpgradableByTicket(target);
}

/// <summary>An owned ship with a stat to improve, or a locked ship that can be bought.</summary>
public class UpgradeShipCondition : GameCondition<Ship>
{
    public UpgradeStatCondition[] upgradeConditions = [];
    public UnlockShipCondition[] unlockConditions = [];

    public override bool CheckCondition(Ship target) =>
        target.IsUnlocked
            ? target.GetAllStat().Any(stat => upgradeConditions.Any(condition => condition.CheckCondition(stat)))
            : unlockConditions.Any(condition => condition.CheckCondition(target));
}

/// <summary>
/// The first stat that can be improved, or the locked ship that can be bought, holds while the player has not looked at
/// it. Whatever is found not ready has its seen mark cleared, so that it is new again once it is.
/// </summary>
public class SelectShipCondition : GameCondition<Ship>
{
    public UnlockShipCondition[] unlockConditions = [];
    public UpgradeStatCondition[] upgradeStatConditions = [];

    public override bool CheckCondition(Ship target)
    {
        if (!target.IsUnlocked)
        {
            if (ShipSeenMarks.AnyHolds(unlockConditions, target))
                return !target.IsChecked;
            target.IsChecked = false;
            return false;
        }

        foreach (var stat in target.GetAllStat())
        {
            if (ShipSeenMarks.AnyHolds(upgradeStatConditions, stat))
                return !stat.IsChecked;
            stat.UnCheck();
        }

        return false;
    }
}

/// <summary>
/// As <see cref="SelectShipCondition"/>, with the marks of the hangar's tab. Its upgrade conditions are about ships, so
/// an owned ship never holds: every stat's tab mark is cleared.
/// </summary>
public class TabShipCondition : GameCondition<Ship>
{
    public UpgradeShipCondition[] upgradeConditions = [];
    public UnlockShipCondition[] unlockConditions = [];

    public override bool CheckCondition(Ship target)
    {
        if (!target.IsUnlocked)
        {
            if (ShipSeenMarks.AnyHolds(unlockConditions, target))
                return !target.IsCheckedTab;
            target.UnCheckTab();
            return false;
        }

        foreach (var stat in target.GetAllStat())
        {
            if (ShipSeenMarks.AnyHolds(upgradeConditions, stat))
                return !stat.IsCheckedTab;
            stat.UnCheckTab();
        }

        return false;
    }
}

/// <summary>Some ship of the catalogue passes the tab test.</summary>
public class UpgradeAllShipCondition : GameCondition
{
    public TabShipCondition? condition;

    public override bool CheckCondition(object? target) =>
        condition is { } test && GameResource.ShipData.GetAllShip().Any(ship => test.CheckCondition(ship));
}

/// <summary>A skin beyond the first that can be bought and has not been seen; the others have their marks cleared.</summary>
public class ShipSkinCondition : GameCondition<Ship>
{
    public BuySkinCondition[] conditions = [];

    public override bool CheckCondition(Ship target)
    {
        var skins = target.GetSkins(false).ToList();
        foreach (var skin in skins.Where(skin => skin.Active))
        {
            if (!ShipSeenMarks.AnyHolds(conditions, skin))
            {
                skin.IsChecked = false;
                continue;
            }

            var index = target.GetIndexOfSkin(skin);
            if (index > 0)
                return !skin.IsChecked;
        }

        return false;
    }
}

/// <summary>A skin of an owned ship whose price is held and whose VIP or star needs are met.</summary>
public class BuySkinCondition : GameCondition<Skin>
{
    public override bool CheckCondition(Skin target)
    {
        var price = target.Price;
        if (price.prices.Length == 0)
            return false;

        var vipLevel = GameResource.VipData.VipLevel;
        var vipMet = price.vipRequire > 0 && vipLevel >= price.vipRequire;
        var met = true;
        if (price.vipRequire > 0)
            met = vipMet;
        if (price.starRequire > 0)
            met = DotRules.UnlockedLevel + 1 >= price.starRequire || vipMet;
        if (!DotRules.HoldsAll(price.prices))
            met = false;
        return met && target.Ship.IsUnlocked;
    }
}

internal static class ShipSeenMarks
{
    /// <summary>Tests every condition, as each may clear marks of its own.</summary>
    public static bool AnyHolds<T>(IEnumerable<GameCondition> conditions, T target)
    {
        var holds = false;
        foreach (var condition in conditions)
            holds |= condition.CheckCondition(target);
        return holds;
    }
}
