/*
 * Fills the free-gift tab from two mission books and the online gift chain. MakeTables builds all
 * three tables once, from whichever of Show or OnCreate comes first, and Show then draws them. The
 * books are given their own data, views and completion event, while online gifts are claimed here:
 * the chain advances, the reward is paid, and the rows are drawn again.
 */
using Vantorel.Missions;
using Vantorel.Missions.Books;
using Vantorel.Missions.LiveEvents;
using Vantorel.Missions.OnlineGifts;
using Vantorel.Popups.FreeGifts;

namespace Vantorel.Shop.Gifts;

/// <summary>The free-gift tab: two books of watch-a-video missions and the chain of gifts for time online.</summary>
public class VideoMissionShower : Component
{
    public required MissionData data;
    public required MissionData datav2;
    public required VideoMissionView template;
    public required SceneObject layout;
    public required VideoMissionView templatev2;
    public required SceneObject layoutv2;
    public required OnlineGiftRewardView giftRewardViewTemplate;
    public required SceneObject giftRewardViewLayout;

    private VideoMissionBook? book;
    private VideoMissionBook? bookv2;
    private ViewTable<OnlineGiftRewardView, OnlineGiftData.GiftReward>? giftRewardViews;

    private static OnlineGiftData Chain => GameResource.OnlineGiftData;

    public void Show()
    {
        Object.Active = true;
        MakeTables();
        book?.Show();
        bookv2?.Show();
        ShowOnlineGifts();
    }

    public void Hide() => Object.Active = false;

    protected override void OnCreate() => MakeTables();

    // The screen's tabs may ask for a showing while the screen is still being made, before this is created.
    private void MakeTables()
    {
        // The first book also marks that the other tables exist, as all three are made together; a
        // second call must not build them twice.
        if (book is not null)
            return;

        book = new(
            data,
            new ViewTable<VideoMissionView, Mission>(template, layout),
            EventKey.OnWatchVideoMissionCompleted
        )
        {
            Watched = _ => GameTracking.TrackingVideoRewardButtonEvent("videoreward_dailygift", "Daily Gift"),
        };
        // Same build as the first book, but with its own completion event and tracking name, which
        // keep the two apart.
        bookv2 = new(
            datav2,
            new ViewTable<VideoMissionView, Mission>(templatev2, layoutv2),
            EventKey.OnWatchVideoMissionV2Completed
        )
        {
            Watched = _ => GameTracking.TrackingVideoRewardButtonEvent("videoreward_freechipskill", "Daily Gift"),
        };
        giftRewardViews = new(giftRewardViewTemplate, giftRewardViewLayout);
    }

    private void ShowOnlineGifts()
    {
        if (giftRewardViews is null)
            return;

        // Rows are fetched after the models are set, and the callback is given again on each
        // showing, so rows added for new models get it too.
        giftRewardViews.SetModels(Chain.GetGiftRewards()).Show();
        foreach (var row in giftRewardViews.GetViews())
            row.OnClaim(OnClaimOnlineGift);
    }

    private void OnClaimOnlineGift(OnlineGiftRewardView row)
    {
        // The chain moves on first, while the row still holds the claimed gift as its model until
        // the redraw at the end.
        Chain.NextGift();
        // A gift without a reward gives an empty array: no payout or popup follows, yet the chain
        // has moved and the rows are redrawn.
        var received = (row.Model.Reward is { } reward ? reward.Open().ToArray() : []);
        if (received.Length > 0)
        {
            GameResource.PlayerInventory.Add(received);
            var popup = Payout.Show(received);
            // The doubling button is offered only while its event is active.
            if (GameResource.GameEventData.GetEventData<DoubleOnlineRewardEvent>() is { IsActive: true })
                popup.SetDoubleButtonState(true);
        }

        // Sent even when nothing was received, because the chain has changed either way.
        EventDispatcher.Instance.Dispatch(EventKey.OnDailyGiftUpdate);
        ShowOnlineGifts();
    }
}
