/*
 * Tests whether a reward, free offer or chest is waiting for the player. The conditions ignore the
 * target they are passed and read shared game state instead; where one needs a particular chest or
 * item, a public field names it. Timed offers compare the clock with a stored time, others compare
 * amounts, progress or claims. ChestReady also writes, as it may reset a stored opening time.
 */
using Vantorel.Data.Bonuses;
using Vantorel.RedDot.Nodes;

namespace Vantorel.RedDot.Conditions;

/// <summary>Some boss has a first-win gift to take.</summary>
public class HasFirstBossReward : GameCondition
{
    public override bool CheckCondition(object? target) =>
        GameResource.BossBattleData.GetAllBossLevel().Any(boss => boss.CanGetGift());
}

/// <summary>The player owns the chest, the campaign is far enough for it, and its waiting time is over.</summary>
public class ChestReady : GameCondition
{
    public int chest;

    public override bool CheckCondition(object? target)
    {
        // The unlocked level counts from 0, hence the + 1: a chest that requires level 5 passes
        // from index 4. An id that is not a chest fails here too.
        if (ItemDatabase.Find(chest) is not ItemChest found || DotRules.UnlockedLevel + 1 < found.LevelRequire)
            return false;

        // Must come before the wait test, which reads the time stored here; the earliest possible
        // date lets it pass at once.
        if (BenefitSystem.GetBoolValueBonus(BonusEnum.RemoveOpenChest))
            PrefSaver.instance.SetOpenTimeReady(chest, DateTime.MinValue);
        if (Clock.Now < PrefSaver.instance.GetOpenTimeReady(chest))
            return false;
        return GameResource.PlayerInventory.GetItem(chest).Amount >= 1;
    }
}

public class HasItemInInventory : GameCondition
{
    /// <summary>
    /// Left at its empty default, the condition holds, because DotRules.Holds counts an empty stack
    /// as held.
    /// </summary>
    public ItemStack item = ItemStack.Empty;

    public override bool CheckCondition(object? target) => DotRules.Holds(item);
}

public class HasClaimableDailyReward : GameCondition
{
    public override bool CheckCondition(object? target) => DailyRewardNode.IsReady;
}

public class HasEndlessReward : GameCondition
{
    public override bool CheckCondition(object? target) =>
        PrefData.StageEndlessRewardCollect < PrefData.CurrentStageEndless;
}

public class HasFreeGift : GameCondition
{
    /// <summary>
    /// Compares calendar days, not 24 hours: a gift dated 23:50 is ready again at midnight.
    /// </summary>
    public override bool CheckCondition(object? target) => Clock.Today > PrefSaver.instance.DailyFreeGift.Date;
}

public class FreeAdsGemCondition : GameCondition
{
    public override bool CheckCondition(object? target) => PrefSaver.instance.FreeGemAdsTime > 0;
}

public class FreeAdsGiftCondition : GameCondition
{
    public override bool CheckCondition(object? target) =>
        Clock.Now >= PrefSaver.instance.GetFreeAdsGiftDateTimeReady();
}

public class HasFreeSpinAds : GameCondition
{
    public override bool CheckCondition(object? target) => Clock.Now >= PrefSaver.instance.FreeSpinAdsDateTimeReady;
}

public class HasFreeSpinTurn : GameCondition
{
    public override bool CheckCondition(object? target) => Clock.Now >= PrefSaver.instance.FreeSpinDateTimeReady;
}

public class HasItemFragmentCompleted : GameCondition
{
    public override bool CheckCondition(object? target) =>
        ItemDatabase.GetAllItem().OfType<ItemFragment>().Any(DotRules.FragmentClaimable);
}

public class HasLuckyHiveTurn : GameCondition
{
    public override bool CheckCondition(object? target) =>
        GameResource.PlayerInventory.GetItem(GameConstant.LuckyHiveTicket).Amount >= 1;
}

/// <summary>Some VIP level has been reached and its reward not claimed. Points below 0 count as none.</summary>
public class VipNotiCondition : GameCondition
{
    public override bool CheckCondition(object? target)
    {
        var vips = GameResource.VipData;
        // Raising negative points to 0 keeps an unclaimed level that requires 0 points claimable.
        var points = Math.Max(0, vips.VipPoint);
        return vips.GetVips(false).Any(vip => DotRules.CanGetVipReward(vip, points));
    }
}
