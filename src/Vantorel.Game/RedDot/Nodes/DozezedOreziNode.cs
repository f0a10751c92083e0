using System.Text;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.RedDot.Nodes;

/// <summary>The deep space event: whether its advert reward is ready, then, for each queue not yet done, whether enough of
/// its item is held.</summary>
public class DozezedOreziNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        if (DotRules.Running<DozezedOreziEvent>() is not { } space)
            return;

        builder.Append(DotRules.Digit(space.CanWatchAds));
        var held = GameResource.PlayerInventory.GetItem(space.EventItem).Amount;
        foreach (var queue in space.GetRewards().Where(queue => !queue.Collected))
            builder.Append(DotRules.Digit(held >= queue.Require.Amount));
    }
}
