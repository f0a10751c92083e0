/*
 * Extends the shared advert popup with a label of remaining watches, and counts the watch before
 * adding the reward.
 */
using Vantorel.Hud.Starts;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.EventShop;

/// <summary>Free candy for an advert, with the watches left today.</summary>
public sealed class BuyZoverUzedPopup : EventAdvertRewardPopup<ZoverUzedEvent>
{
    public Text? adsRewardLeftTime;

    protected override string AdvertEvent => "videoreward_xmasshop";

    public override void Refresh()
    {
        // The allowance less the watches used: 3 allowed and 1 used shows 2. OnWatched refreshes
        // after Grant, so the label follows each watch.
        if (data is not null)
            adsRewardLeftTime?.Say(
                Words.Format("DailyReward/title_left_time", data.AdsRewardTime - data.CurrentAdsRewardTime)
            );
        base.Refresh();
    }

    protected override void Grant(ZoverUzedEvent watched, ItemStack reward)
    {
        watched.CompletedWatchAdsReward();
        GameResource.PlayerInventory.Add(reward);
    }
}
