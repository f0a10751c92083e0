using Vantorel.Data.Cards;
using Vantorel.Data.Skills;
using Vantorel.Match.StartItems;
using Vantorel.RedDot.Nodes;

namespace Vantorel.RedDot.Conditions;

/// <summary>The first level of the card that is not owned and maxed can be bought or improved.</summary>
public class CardNotificationCondition : GameCondition<ItemCard>
{
    public override bool CheckCondition(ItemCard target)
    {
        foreach (var level in target.GetLevels())
        {
            if (level.Unlocked && level.IsUpgradeMax)
                continue;

            if (level.Unlocked)
                return level.GetUpgradeLevel(level.LevelUpgrade + 1) is { } next && DotRules.Affords(next.costUpgrade);
            if (!level.CanUnlock)
                return false;
            return !level.HasPriceOption
                || level.PriceOptions().Any(option => option.IsProductIAP || DotRules.Affords(option.prices));
        }

        return false;
    }
}

public class AllCardNotificationCondition : GameCondition
{
    public CardNotificationCondition? checker;

    public override bool CheckCondition(object? target) =>
        checker is { } test && GameResource.CardData.GetCards().Any(card => test.CheckCondition(card));
}

/// <summary>A locked skill that can be unlocked, or an owned one whose next level can be bought.</summary>
public class SkillNotiCondition : GameCondition<SkillData>
{
    public override bool CheckCondition(SkillData target) =>
        target.Unlocked() ? SkillNode.CanUpgrade(target) : DotRules.Affords(target.CostUnlock);
}

/// <summary>A beginner may take the start item for an advert and holds none of it.</summary>
public class StartItemFreeCondition : GameCondition<StartItemFree>
{
    /// <summary>The campaign level index at which the offer ends.</summary>
    public const int FreeUntilLevel = 20;

    public override bool CheckCondition(StartItemFree target) =>
        target.HasFreeAds
        && GameResource.PlayerInventory.GetItem(target.itemID).Amount <= 0
        && DotRules.UnlockedLevel < FreeUntilLevel;
}
