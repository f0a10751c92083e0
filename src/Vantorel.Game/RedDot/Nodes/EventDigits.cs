using System.Text;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot.Nodes;

/// <summary>What the candy and conquer events share: their missions, then their exchanges.</summary>
public static class EventDigits
{
    /// <summary>For each of the event's missions, finished and locked ones too: whether it waits to be claimed.</summary>
    public static void AppendMissions(StringBuilder builder, ExchangeEvent liveEvent)
    {
        foreach (var mission in liveEvent.MissionData.GetCurrentMissions(false, false))
            builder.Append(DotRules.Digit(DotRules.IsClaimable(mission)));
    }

    public static void AppendExchanges(StringBuilder builder, ExchangeEvent liveEvent)
    {
        foreach (var exchange in liveEvent.GetExchangeItems())
            builder.Append(DotRules.Digit(CanExchange(exchange)));
    }

    public static bool HasExchange(ExchangeEvent liveEvent) => liveEvent.GetExchangeItems().Any(CanExchange);

    /// <summary>The reward of the moment can be paid for, and a skin it gives is not owned yet.</summary>
    public static bool CanExchange(ExchangeEvent.ExchangeItem exchange)
    {
        if (exchange.GetCurrentReward() is not { } reward)
            return false;
        if (reward.ItemStacks is [{ Item: Ship ship } skin])
        {
            if (!ship.IsUnlocked || ship.GetSkinByIndex(skin.Amount - 1) is { Unlocked: true })
                return false;
        }

        return DotRules.Affords(reward.Cost);
    }
}
