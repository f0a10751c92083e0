using Vantorel.Missions.LiveEvents;
using Vantorel.RedDot.Nodes;

namespace Vantorel.RedDot.Conditions;

/// <summary>Enough of the deep space item is held for the first queue not yet done.</summary>
public class HasDozezedOreziReward : GameCondition
{
    public override bool CheckCondition(object? target)
    {
        if (GameResource.GameEventData.GetEventData<DozezedOreziEvent>() is not { } space)
            return false;
        if (space.GetRewards().FirstOrDefault(queue => !queue.Collected) is not { } next)
            return false;
        return GameResource.PlayerInventory.GetItem(space.EventItem).Amount >= next.Require.Amount;
    }
}

public class HasBonusPurchase : GameCondition
{
    public BonusPurchaseEvent? data;

    public override bool CheckCondition(object? target) => BonusPurchaseNode.HasReward(data);
}

/// <summary>A conquer mission to claim, or else a won level's reward, or else an exchange that can be made.</summary>
public class HasOrvexConquerReward : GameCondition
{
    public override bool CheckCondition(object? target) =>
        GameResource.GameEventData.GetEventData<OrvexConquerEvent>() is { } conquer
        && (
            conquer.MissionData.GetCurrentMissions(false, false).Any(DotRules.IsClaimable)
            || OrvexConquerNode.HasLevelReward(conquer)
            || EventDigits.HasExchange(conquer)
        );
}
