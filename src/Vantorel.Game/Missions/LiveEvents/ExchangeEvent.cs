using System.Globalization;
using Vantorel.Match.Levels;
using Vantorel.Missions.Books;

namespace Vantorel.Missions.LiveEvents;

/// <summary>
/// An event with an item of its own, spent at an exchange, a mission book and adverts that pay the item. Its missions
/// and adverts start afresh each server day; a new cycle takes the item away and starts everything afresh.
/// </summary>
public abstract class ExchangeEvent : EventData
{
    protected const string WrittenDay = "dd'/'MM'/'yyyy";
    protected const string ReadDay = "dd/MM/yyyy";

    public int eventItem;
    public ExchangeItem[] exchangeItems = [];
    public required MissionData missions;
    public ItemStack adsReward = new();
    public int adsRewardTime;

    protected int eventVersion;
    protected DateTime currentTime;
    protected DateTime resetTime;
    protected int currentAdsRewardTime;

    /// <summary>When the server's day ends: the screens count down to it.</summary>
    public DateTime ResetTime => resetTime;
    public int EventItem => eventItem;
    public int TotalExchangeItem => exchangeItems.Length;
    public MissionData MissionData => missions;
    public ItemStack AdsReward => adsReward;
    public int AdsRewardTime => adsRewardTime;
    public int CurrentAdsRewardTime => currentAdsRewardTime;
    public bool CanWatchAdsReward => currentAdsRewardTime < adsRewardTime;

    public void CompletedWatchAdsReward() => currentAdsRewardTime++;

    public ExchangeItem[] GetExchangeItems() => exchangeItems;

    public ExchangeItem? GetExchangeItem(int index) =>
        index >= 0 && index < exchangeItems.Length ? exchangeItems[index] : null;

    public void ResetMissions()
    {
        foreach (var mission in missions.GetMissions(false, false))
            mission.Restart();
    }

    /// <summary>
    /// Keeps the version and the day it has just handled, so that a second answer in the same process neither wipes
    /// the cycle again nor repeats the day's reset.
    /// </summary>
    protected sealed override void OnInitialize()
    {
        if (!EventStateManager.HasAnswer)
            return;

        var today = EventState.CurrentTime.Date;
        if (EventState.EventVersion != eventVersion)
        {
            if (eventVersion != 0)
                Next();
            else
                Reset();
            if (IsActive)
                EventDispatcher.Instance.Dispatch(
                    new EventKey.EventStateChange(EventKey.EventStateChange.EventState.Start, this)
                );
        }
        else if (today > currentTime)
        {
            ResetMissions();
            ResetDay();
        }

        eventVersion = EventState.EventVersion;
        currentTime = today;
        resetTime = Dates.AddDays(today, 1);
    }

    /// <summary>The first cycle on this device, and the empty save.</summary>
    protected void Reset()
    {
        RemoveEventItems();
        eventVersion = 0;
        ResetDay();
        ResetCycle();
        ResetMissions();
        foreach (var offer in exchangeItems)
            offer.Reset();
    }

    /// <summary>A later cycle: offers that were bought move on, the others keep their reward.</summary>
    protected void Next()
    {
        RemoveEventItems();
        ResetDay();
        ResetCycle();
        eventVersion = EventState.EventVersion;
        ResetMissions();
        foreach (var offer in exchangeItems.Where(offer => offer.Collected))
            offer.NextReward();
    }

    /// <summary>The counts that a new server day begins again.</summary>
    protected virtual void ResetDay() => currentAdsRewardTime = 0;

    /// <summary>What else a new cycle begins again.</summary>
    protected virtual void ResetCycle() { }

    protected string SavedToday => EventState.CurrentTime.Date.ToString(WrittenDay, CultureInfo.InvariantCulture);

    protected void LoadCycle(int version, string? day)
    {
        eventVersion = version;
        currentTime = SavedText.DateOf(day, ReadDay);
    }

    private void RemoveEventItems() => GameResource.PlayerInventory.Remove(new ItemStack(eventItem, int.MaxValue));

    /// <summary>A level of the event: what it costs, what a win pays and its waves.</summary>
    public class LevelData
    {
        public int level;
        public string name = "";
        public string description = "";
        public ItemStack cost = new();
        public ItemStack reward = new();
        public WaveData[] waveDatas = [];

        public int Level => level;
        public string Name => Mission.TextCategory + name;
        public string Description => Mission.TextCategory + description;
        public ItemStack Cost => cost;
        public ItemStack Reward => reward;
        public int TotalWave => waveDatas.Length;

        /// <summary>From 1.</summary>
        public WaveData? GetWave(int wave) => wave >= 1 && wave <= waveDatas.Length ? waveDatas[wave - 1] : null;

        public WaveData[] GetWaves() => waveDatas;
    }

    /// <summary>An exchange offer: event items for its current reward. Its cursor is not saved.</summary>
    public class ExchangeItem : RewardCursor<Reward>
    {
        public Reward[] queue = [];

        public override int Count => queue.Length;

        public Reward[] GetRewards() => queue;

        public override Reward? GetReward(int index) => index >= 0 && index < queue.Length ? queue[index] : null;

        protected override bool IsOffered(Reward reward) => reward.IsActive;
    }

    /// <summary>What an offer gives for its cost, offered only while its condition holds for all of it.</summary>
    public class Reward
    {
        public ItemStack[] itemStacks = [];
        public ItemStack cost = new();
        public GameCondition? condition;

        public ItemStack[] ItemStacks => itemStacks;
        public ItemStack Cost => cost;

        public bool IsActive => condition is null || itemStacks.All(condition.CheckCondition);
    }
}
