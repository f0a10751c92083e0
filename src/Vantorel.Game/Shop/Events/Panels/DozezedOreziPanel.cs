using System.Globalization;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Modes;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.Panels;

/// <summary>
/// The deep space drift: a track of milestones that the held stardust reaches. Reached milestones pay at once when
/// the screen opens; the stardust is kept.
/// </summary>
public sealed class DozezedOreziPanel : DOTweenFrame
{
    private const int RowLength = 4;

    /// <summary>Where analytics places the screen's ways out.</summary>
    private const string MenuLocation = "menu";

    public required DozezedOreziEvent data;
    public required DozezedOreziItemView template;
    public required SceneObject layout;
    public Text? eventTime;
    public ButtonBase? singleButton;
    public ButtonBase? chestButton;
    public ButtonBase? adsButton;
    public ButtonBase? iapButton;
    public Timer? adsTimer;
    public SceneObject? adsButtonIcon;
    public Text? adsButtonContent;
    public UNotiGraphic adsNotiGraphic = new();

    private ViewTable<DozezedOreziItemView, DozezedOreziEvent.RewardQueue>? views;

    public override string GetCurrentNameFrame() => "dozezedOreziPanel";

    /// <summary>The rewards of every reached milestone that is not yet claimed, each marked claimed.</summary>
    public IEnumerable<ItemStack> ClaimAll()
    {
        var held = GameResource.PlayerInventory.GetItem(data.EventItem).Amount;
        foreach (var queue in data.GetRewards())
        {
            if (queue.Collected || queue.Require.Amount > held)
                continue;
            queue.SetCollected(true);
            if (queue.GetCurrentReward() is { } reward)
                yield return reward.ItemStack;
        }
    }

    /// <summary>
    /// Pays every reached milestone; a lone card is shown as its level, and then the track is not told.
    /// </summary>
    public void TryClaimAll()
    {
        if (EventPanels.PayOutOrCard(ClaimAll().ToArray()))
            return;
        EventDispatcher.Instance.Dispatch(EventKey.OnDozezedOreziNoti);
    }

    public void ShowRewards(bool autoClaim)
    {
        if (autoClaim)
            TryClaimAll();
        views ??= new(template, layout);
        views.SetModels(data.GetRewards()).Show();
        DrawTrack([.. views.GetViews()]);
    }

    /// <summary>The line sprite of a place in a row of four: its left end, its middle or its right end.</summary>
    public static Sprite? GetSpriteByIndex(DozezedOreziItemView view, int index) =>
        index < 1 ? view.leftLineSpriteHighlight
        : index < RowLength - 1 ? view.centerLineSpriteHighlight
        : view.rightLineSpriteHighlight;

    /// <summary>
    /// The track runs in rows of four. Reached milestones are joined by a full line; the last of them carries the
    /// large circle and a line that stops halfway, at its own circle.
    /// </summary>
    private void DrawTrack(IReadOnlyList<DozezedOreziItemView> track)
    {
        var held = GameResource.PlayerInventory.GetItem(data.EventItem).Amount;
        for (var index = 0; index < track.Count; index++)
        {
            var (view, place) = (track[index], index % RowLength);
            view.OnClaim(OnClaim);
            view.MarkRowEnd(place == RowLength - 1);
            if (!view.Reached(held))
                continue;

            if (index > 0)
            {
                var previous = track[index - 1];
                previous.LightTrack(
                    previous.cricleSpriteHighlight,
                    GetSpriteByIndex(previous, (index - 1) % RowLength),
                    1
                );
            }

            view.LightTrack(view.largeCricleSpriteHighlight, GetSpriteByIndex(view, place), 0.5f);
        }
    }

    public void OnClaim(DozezedOreziItemView view)
    {
        if (view.Model is not { } queue)
            return;
        queue.SetCollected(true);
        if (queue.GetCurrentReward() is { } reward)
            EventPanels.PayOut(reward.ItemStack);
        ShowRewards(true);
    }

    public void ShowAdsReward()
    {
        adsTimer?.Stop();
        if (!data.CanWatchAds)
        {
            adsButton?.SetState(false);
            adsButtonIcon?.Active = false;
            adsNotiGraphic.SetState(false);
            adsTimer?.Countdown(
                data.AdsReadyTime - Clock.Now,
                left => adsButtonContent?.text = left.ToString(@"mm\:ss", CultureInfo.InvariantCulture),
                ShowAdsReward,
                ignoreTimescale: true
            );
            return;
        }

        adsButton?.SetState(true);
        adsButtonIcon?.Active = true;
        adsButtonContent?.SetKey("Generic/btn_watch");
        adsNotiGraphic.SetState(true);
    }

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventPanels.ShowBackButton();
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        eventTime?.Say(EventPanels.Period(data));
        ShowRewards(true);
        ShowAdsReward();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        singleButton?.AddListener(() => Leave("playSingleModeButton", () => HomeHUD.Instance.Show<ModePanel>()));
        chestButton?.AddListener(() =>
            Leave(
                "openChestButton",
                () => HomeHUD.Optional?.GetFrame<HomePanel>()?.Tabs?.ForceSwitchTab(HomePanel.ChestTab)
            )
        );
        iapButton?.AddListener(() =>
            Leave(
                "openShopButton",
                () => HomeHUD.Optional?.GetFrame<HomePanel>()?.Tabs?.ForceSwitchTab(HomePanel.ShopTab)
            )
        );
        adsButton?.AddListener(OnAdsButtonClicked);
    }

    /// <summary>The panel stays open for the advert; analytics hears whether there was one.</summary>
    private void OnAdsButtonClicked()
    {
        var available = AdsTracking.Instance.HasRewardVideo();
        TrackButton("adsButton", available ? "enable" : "disable");
        AdvertOffer.Watch(OnAdvertWatched);
    }

    private void OnAdvertWatched()
    {
        var reward = new ItemStack(data.AdsReward.Id, data.AdsReward.Amount);
        GameResource.PlayerInventory.Add(reward);
        data.WatchAdsComplete();
        ShowAdsReward();
        // The popup is shared with every other reward, so the track is refreshed after this one alone.
        var popup = Payout.Show(reward);
        void RefreshOnce(Frame _)
        {
            popup.OnHidden.RemoveListener(RefreshOnce);
            ShowRewards(true);
        }
        popup.OnHidden.AddListener(RefreshOnce);
        GameTracking.TrackingVideoRewardButtonEvent("videoreward_eventmode", "Event");
    }

    private void Leave(string button, Action then)
    {
        Hide();
        TrackButton(button, "enable");
        then();
    }

    private void TrackButton(string button, string status) =>
        GameTracking.TrackingButtonEvent(MenuLocation, GetCurrentNameFrame(), button, status);
}
