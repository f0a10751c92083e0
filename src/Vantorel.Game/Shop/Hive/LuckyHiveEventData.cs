using System.Globalization;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Hive;

/// <summary>
/// The lucky hive: each server day it draws its cells from the reward table, and rolls bought with tickets win cells
/// at random. Adverts and fixed exchanges sit beside the rolls.
/// </summary>
public class LuckyHiveEventData : EventData
{
    private const string DayFormat = "dd/MM/yyyy";

    public int slot = 8;
    public int freeAdsPerDay;
    public ItemStack adsReward = ItemStack.Empty;

    /// <summary>Saved by position: add at the end.</summary>
    public Reward[] rewards = [];
    public BuyOption[] buyOptions = [];

    private int[] currentRewards = [];
    private DateTime currentTime;
    private DateTime resetTime;
    private int freeAds;

    // A new day is drawn when it is first looked at: drawing takes random draws, which wait until they are needed.
    private bool drawDue;

    public int Slot => slot;
    public DateTime ResetTime => resetTime;
    public DateTime CurrentTime => currentTime;

    /// <summary>A day not drawn yet has all its adverts, so this never needs the draw.</summary>
    public int FreeAds => drawDue ? freeAdsPerDay : freeAds;
    public bool HasFreeAds => FreeAds > 0;
    public ItemStack AdsReward => adsReward;

    public ItemStack? GetReward(int index) => index >= 0 && index < rewards.Length ? rewards[index].itemStack : null;

    /// <summary>Today's cells, in order, as indices into the table.</summary>
    public IEnumerable<int> GetRewardIndexs(bool ignoreDeactive)
    {
        foreach (var index in Drawn().currentRewards)
        {
            if (index >= 0 && index < rewards.Length && (!ignoreDeactive || rewards[index].IsActive))
                yield return index;
        }
    }

    public IEnumerable<ItemStack> GetRewards(bool ignoreDeactive) =>
        GetRewardIndexs(ignoreDeactive).Select(index => rewards[index].itemStack);

    /// <summary>The candidates of a draw.</summary>
    public IEnumerable<int> GetRandomRewards(bool ignoreDeactive)
    {
        for (var index = 0; index < rewards.Length; index++)
        {
            if (!ignoreDeactive || rewards[index].IsActive)
                yield return index;
        }
    }

    public bool TryGetBuyOption(int index, out BuyOption option)
    {
        var found = index >= 0 && index < buyOptions.Length;
        option = found ? buyOptions[index] : default;
        return found;
    }

    public BuyOption[] GetBuyOptions() => buyOptions;

    /// <summary>A new day: cells drawn without repeats while the candidates last, and the adverts back.</summary>
    public void Reset()
    {
        drawDue = false;
        var bag = new ShuffleBag<int>([.. GetRandomRewards(true)]);
        currentRewards = bag.Count == 0 ? [] : [.. Enumerable.Range(0, slot).Select(_ => bag.Next())];
        freeAds = freeAdsPerDay;
    }

    public void ForceReset() => Reset();

    /// <summary>Draws again when a cell of today can no longer be won, such as a skin that is now owned.</summary>
    public bool TryReset()
    {
        if (Drawn().currentRewards.Length == 0 || rewards.Length == 0)
            return false;

        foreach (var index in currentRewards)
        {
            if (index >= 0 && index < rewards.Length && !rewards[index].IsActive)
            {
                Reset();
                return true;
            }
        }

        return false;
    }

    public void WatchAdsCompleted() => Drawn().freeAds--;

    /// <summary>A day that is not drawn yet is saved as none, and drawn afresh.</summary>
    public override string SaveToJson() =>
        drawDue || currentRewards.Length == 0
            ? ""
            : SavedJson.Write(
                new SaveData
                {
                    cr = currentRewards,
                    t = EventState.CurrentTime.ToString(DayFormat, CultureInfo.InvariantCulture),
                    a = freeAds,
                }
            );

    public override void LoadFromJson(string? json)
    {
        if (SavedText.ReadOrDrop<SaveData>(json) is not { cr.Length: > 0 } saved)
        {
            drawDue = true;
            return;
        }

        drawDue = false;
        currentRewards = saved.cr;
        currentTime = SavedText.DateOf(saved.t, DayFormat);
        freeAds = saved.a;
    }

    /// <summary>
    /// A server day later than the draw's draws anew, once. A server that did not mention the hive stands at the
    /// largest date, which has no next day: then nothing is drawn and the day never ends.
    /// </summary>
    public void BeginServerDay(DateTime serverNow)
    {
        var today = serverNow.Date;
        if (today == DateTime.MaxValue.Date)
        {
            resetTime = DateTime.MaxValue;
            return;
        }

        if (today > currentTime)
        {
            drawDue = true;
            currentTime = today;
        }

        resetTime = today.AddDays(1);
    }

    protected override void OnInitialize()
    {
        if (EventStateManager.HasAnswer)
            BeginServerDay(EventState.CurrentTime);
    }

    private LuckyHiveEventData Drawn()
    {
        if (drawDue)
            Reset();
        return this;
    }

    private sealed class SaveData
    {
        public int[]? cr;
        public string? t;
        public int a;
    }
}
