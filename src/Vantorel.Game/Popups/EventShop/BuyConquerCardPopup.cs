/*
 * Supplies the advert's tracking name and the payout step, which adds the reward to the inventory
 * before the event counts the watch.
 */
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.EventShop;

/// <summary>Free Orvex cores for an advert.</summary>
public sealed class BuyConquerCardPopup : EventAdvertRewardPopup<OrvexConquerEvent>
{
    protected override string AdvertEvent => "videoreward_eventmode";

    protected override void Grant(OrvexConquerEvent watched, ItemStack reward)
    {
        GameResource.PlayerInventory.Add(reward);
        watched.CompletedWatchAdsReward();
    }
}
