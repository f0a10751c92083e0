using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vantorel.Data.Packs;
using Vantorel.Match;
using Vantorel.Match.Pickups;
using Vantorel.Services.Purchases;

namespace Vantorel.Missions.LiveEvents;

/// <summary>
/// A collection: enemies, chests and purchases give stardust, which is never spent. Each queue pays its current
/// reward once the player holds enough, and offers its next one in the next cycle.
/// </summary>
public class DozezedOreziEvent : EventData
{
    private const string WrittenMoment = "dd'/'MM'/'yyyy HH:mm:ss";
    private const string ReadMoment = "dd/MM/yyyy HH:mm:ss";

    public ModePlay modeRequire;
    public int eventItem;
    public required ItemLootIngame eventItemTemplate;
    public ItemStack adsReward = new();

    /// <summary>Seconds between two adverts.</summary>
    public int adsCooldown;
    public ChestReward[] chestRewards = [];
    public ProductReward? productReward;
    public RewardQueue[] rewards = [];

    private readonly ShuffleBag<int> enemyDropRandomBag = new([0, 0, 0, 0, 1, 2]);
    private readonly ShuffleBag<int> bossDropRandomBag = new([5, 6, 7, 8, 9, 10]);
    private int eventVersion;
    private DateTime adsReadyTime;
    private Tween? adsTweenNoti;

    public int EventItem => eventItem;
    public int RewardCount => rewards.Length;
    public ItemStack AdsReward => adsReward;
    public ItemLootIngame EventItemTemplate => eventItemTemplate;
    public ModePlay ModeRequire => modeRequire;

    /// <summary>
    /// From when the advert may be watched again, on the device's clock; the notice 22002 comes then.
    /// </summary>
    public DateTime AdsReadyTime
    {
        get => adsReadyTime;
        private set
        {
            adsReadyTime = value;
            adsTweenNoti?.Kill();
            adsTweenNoti = null;
            var wait = (value - Clock.Now).TotalSeconds;
            if (wait <= 0)
                EventDispatcher.Instance.Dispatch(EventKey.OnDozezedOreziNoti);
            else
                adsTweenNoti = Tweens.Delay(
                    (float)wait,
                    () => EventDispatcher.Instance.Dispatch(EventKey.OnDozezedOreziNoti),
                    realTime: true
                );
        }
    }

    public bool CanWatchAds => Clock.Now >= adsReadyTime;

    public void WatchAdsComplete() => AdsReadyTime = Dates.AddSeconds(Clock.Now, adsCooldown);

    public RewardQueue[] GetRewards() => rewards;

    public RewardQueue? GetReward(int index) => index >= 0 && index < rewards.Length ? rewards[index] : null;

    public int GetEnemyDropEventItem() => enemyDropRandomBag.Next();

    public int GetBossDropEventItem() => bossDropRandomBag.Next();

    /// <summary>A queue may be claimed once the player holds its threshold; claiming spends nothing.</summary>
    public bool CanClaim(RewardQueue queue) =>
        !queue.Collected
        && queue.GetCurrentReward() is not null
        && GameResource.PlayerInventory.GetItem(eventItem).Amount >= queue.Require.Amount;

    public bool TryGetChestReward(int id, [NotNullWhen(true)] out ItemStack? itemStack)
    {
        itemStack = Array.Find(chestRewards, entry => entry.chest == id)?.reward;
        return itemStack is not null;
    }

    /// <summary>
    /// Stardust in proportion to what the pack costs against the reference pack, rounded up; a purchase made while the
    /// event runs grants it beside the pack's own rewards.
    /// </summary>
    public bool TryGetPackReward(Pack pack, [NotNullWhen(true)] out ItemStack? itemStack)
    {
        itemStack = null;
        if (productReward is not { comparerPack: { } reference, reward: { } reward })
            return false;
        var store = GameIAP.Instance;
        var bought = store?.GetProduct(pack.CurrentProductId);
        var measure = store?.GetProduct(reference.CurrentProductId);
        if (bought is null || measure is null || measure.LocalizedPrice <= 0)
            return false;

        var ratio = bought.LocalizedPrice / measure.LocalizedPrice;
        if (ratio <= 0)
            return false;
        itemStack = new ItemStack(reward.Id, (int)Math.Min(Math.Ceiling(ratio * reward.Amount), int.MaxValue));
        return true;
    }

    public override string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                e = EventState.EventVersion,
                a = adsReadyTime.ToString(WrittenMoment, CultureInfo.InvariantCulture),
                d = [.. rewards.Select(queue => new RewardSaveData { i = queue.CurrentIndex, c = queue.Collected })],
            }
        );

    /// <summary>A queue that the save does not know yet starts on its first reward, as in a first cycle.</summary>
    public override void LoadFromJson(string? json)
    {
        if (SavedJson.Read<SaveData>(json) is not { d.Length: > 0 } saved)
        {
            Reset();
            return;
        }

        eventVersion = saved.e;
        AdsReadyTime = SavedText.DateOf(saved.a, ReadMoment);
        for (var index = 0; index < rewards.Length; index++)
        {
            if (index < saved.d.Length)
            {
                rewards[index].SetCurrent(saved.d[index].i);
                rewards[index].SetCollected(saved.d[index].c);
            }
            else
            {
                rewards[index].Reset();
            }
        }
    }

    protected override void OnInitialize()
    {
        if (!EventStateManager.HasAnswer || EventState.EventVersion == eventVersion)
            return;

        GameResource.PlayerInventory.Remove(new ItemStack(eventItem, int.MaxValue));
        if (eventVersion != 0)
            Next();
        else
            Reset();
        eventVersion = EventState.EventVersion;
        if (IsActive)
            EventDispatcher.Instance.Dispatch(
                new EventKey.EventStateChange(EventKey.EventStateChange.EventState.Start, this)
            );
    }

    private void Reset()
    {
        eventVersion = 0;
        AdsReadyTime = Clock.Now;
        foreach (var queue in rewards)
            queue.Reset();
    }

    private void Next()
    {
        AdsReadyTime = Clock.Now;
        foreach (var queue in rewards.Where(queue => queue.Collected))
            queue.NextReward();
    }

    public sealed record ChestReward
    {
        /// <summary>The chest's item id.</summary>
        public int chest;
        public ItemStack reward = new();
    }

    public sealed record ProductReward
    {
        public Pack? comparerPack;

        /// <summary>For a pack that costs as much as the reference.</summary>
        public ItemStack reward = new();
    }

    /// <summary>Rewards for holding a threshold of stardust, one a cycle.</summary>
    public class RewardQueue : RewardCursor<Reward>
    {
        public Reward[] queue = [];
        public ItemStack require = new();

        public ItemStack Require => require;
        public override int Count => queue.Length;

        public Reward[] GetRewards() => queue;

        public override Reward? GetReward(int index) => index >= 0 && index < queue.Length ? queue[index] : null;

        protected override bool IsOffered(Reward reward) => reward.IsActive;
    }

    public class Reward
    {
        public ItemStack itemStack = new();
        public GameCondition? condition;

        public ItemStack ItemStack => itemStack;
        public bool IsActive => condition is null || condition.CheckCondition(itemStack);
    }

    private sealed class SaveData
    {
        public int e;
        public string? a;
        public RewardSaveData[]? d;
    }

    private sealed class RewardSaveData
    {
        public int i;
        public bool c;
    }
}
