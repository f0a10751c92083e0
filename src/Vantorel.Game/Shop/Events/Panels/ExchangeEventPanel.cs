/*
 * Draws three sections, missions, level and exchange offers, and handles claims and exchanges.
 * OnShow fills all three; after that an inventory change redraws the level and the offers, while a
 * mission claim redraws the missions itself. OnExchange redraws nothing directly and relies on the
 * inventory message. Subclasses supply the level section and the analytics name.
 */
using Vantorel.Missions;
using Vantorel.Missions.LiveEvents;
using Vantorel.UI.Missions;

namespace Vantorel.Shop.Events.Panels;

/// <summary>
/// The screen of an event with missions, a level and an exchange: the candy festival and the Orvex campaign.
/// </summary>
public abstract class ExchangeEventPanel<TEvent> : DOTweenFrame
    where TEvent : ExchangeEvent
{
    public required TEvent data;
    public Text? eventTime;
    public SimpleMissionCollectionDisplayer? missionDisplayer;
    public required ExchangeItemView exchangeItemViewTemplate;
    public required SceneObject exchangeItemViewLayout;

    /// <summary>
    /// Created at the first draw and then reused, so later draws only give it new models.
    /// </summary>
    private ViewTable<ExchangeItemView, ExchangeEvent.ExchangeItem>? exchangeItemViews;

    /// <summary>What analytics hears of an advert that doubles a mission's reward.</summary>
    protected abstract string MissionAdvertEvent { get; }

    /// <summary>
    /// Also called on each inventory change while the panel is enabled, so an implementation must
    /// bear being repeated.
    /// </summary>
    public abstract void ShowEventLevel();

    public void ShowMissions()
    {
        if (missionDisplayer is null)
            return;
        missionDisplayer.SetData(data.MissionData).OnClaim(OnMissionClaim);
        missionDisplayer.ShowAll([.. data.MissionData.GetCurrentMissions(false, true)]);
    }

    public void ShowExchangeItem()
    {
        exchangeItemViews ??= new(exchangeItemViewTemplate, exchangeItemViewLayout);
        exchangeItemViews.SetModels(data.GetExchangeItems()).Show();
        foreach (var view in exchangeItemViews.GetViews())
            view.OnExchange(OnExchange);
    }

    public void OnMissionClaim(SimpleMissionDisplayer view)
    {
        // Other kinds of mission, and none at all, are ignored.
        if (view.Mission is not Mission mission)
            return;
        GameTracking.TrackingButtonPress("btn_Claim", this);
        // Copied into an array before Finish, so that finishing the mission can't change which
        // rewards are paid.
        var rewards = mission.GetRewards().ToArray();
        mission.Finish();
        GameResource.PlayerInventory.Add(rewards);
        ShowMissions();
        // A mission without rewards is still finished and redrawn, but opens no popup.
        if (rewards.Length == 0)
            return;
        var popup = Payout.Show(rewards).SetTitleKey("DailyReward/title_reward");
        popup.SetDoubleButtonState(true, true);
        popup.OnWatchBonusAds(() => GameTracking.TrackingVideoRewardButtonEvent(MissionAdvertEvent, "Event"));
    }

    /// <summary>Offers do not move on: the same exchange may be made again while it can be paid.</summary>
    public void OnExchange(ExchangeItemView view)
    {
        if (view.Model?.GetCurrentReward() is not { } reward)
            return;
        // The cost is taken before the payout, so the popup or card appears with the price already
        // paid.
        GameResource.PlayerInventory.Remove(reward.Cost);
        EventPanels.PayOutOrCard(reward.ItemStacks);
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
        ShowMissions();
        ShowEventLevel();
        ShowExchangeItem();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventDispatcher.Instance.AddListener<EventKey.InventoryChange>(OnInventoryChanged);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Skipped when the dispatcher is not initialized, as there is then nothing to remove the
        // listener from.
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener<EventKey.InventoryChange>(OnInventoryChanged);
    }

    private void OnInventoryChanged(EventKey.InventoryChange change)
    {
        ShowEventLevel();
        ShowExchangeItem();
    }
}
