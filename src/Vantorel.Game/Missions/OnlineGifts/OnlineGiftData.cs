using System.Globalization;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Missions.OnlineGifts;

/// <summary>
/// Gifts for time spent in the game: each needs some seconds counted since the previous claim, and the chain begins
/// again each day. Only the time while the game runs counts.
/// </summary>
public class OnlineGiftData : Asset, ISaveable
{
    private const string DayFormat = "dd/MM/yyyy";

    public GiftReward[] giftRewards = [];

    private readonly RuntimeData runtimeData = new();
    private Tween? tween;

    public int CurrentIndex => runtimeData.index;
    public bool IsCompletedAllGift => runtimeData.index >= giftRewards.Length;

    /// <summary>Not brought up to date: ask <see cref="CheckCurrentCompleted"/> first.</summary>
    public int LeftTime => GetCurrentGiftReward().time - (int)runtimeData.elapsed;

    public IReadOnlyList<GiftReward> GetGiftRewards() => giftRewards;

    public GiftReward GetGiftReward(int index) =>
        index >= 0 && index < giftRewards.Length ? giftRewards[index] : new GiftReward();

    public GiftReward GetCurrentGiftReward() => GetGiftReward(runtimeData.index);

    public bool CheckCurrentCompleted()
    {
        if (IsCompletedAllGift)
            return false;
        Refresh();
        return runtimeData.elapsed >= GetCurrentGiftReward().time;
    }

    /// <summary>The current gift was claimed: the next one counts from now.</summary>
    public void NextGift()
    {
        runtimeData.startTime = Clock.Now;
        runtimeData.elapsed = 0;
        runtimeData.index++;
        CheckReady();
    }

    public string SaveToJson()
    {
        Refresh();
        return SavedJson.Write(
            new SaveData
            {
                d = Clock.Today.ToString(DayFormat, CultureInfo.InvariantCulture),
                e = (int)Math.Min(runtimeData.elapsed, int.MaxValue),
                i = runtimeData.index,
            }
        );
    }

    public void LoadFromJson(string? json)
    {
        runtimeData.startTime = Clock.Now;
        var saved = SavedText.ReadOrDrop<SaveData>(json);
        if (saved is not null && Clock.Today <= SavedText.DateOf(saved.d, DayFormat))
        {
            runtimeData.elapsed = saved.e;
            runtimeData.index = saved.i;
            return;
        }

        runtimeData.elapsed = 0;
        runtimeData.index = 0;
        CheckReady();
    }

    /// <summary>Counts the whole seconds since the last count; the fraction is dropped.</summary>
    private void Refresh()
    {
        var now = Clock.Now;
        if (runtimeData.startTime is { } start)
            runtimeData.elapsed += (decimal)Math.Clamp(Math.Floor((now - start).TotalSeconds), 0, int.MaxValue);
        runtimeData.startTime = now;
    }

    private void CheckReady()
    {
        Refresh();
        var left = GetCurrentGiftReward().time - runtimeData.elapsed;
        tween?.Kill();
        tween = null;
        if (left <= 0)
            EventDispatcher.Instance.Dispatch(EventKey.OnOnlineGiftNoti);
        else
            tween = Tweens.Delay((float)left, CheckReady, realTime: true);
    }

    public struct GiftReward()
    {
        public ItemStack? reward = null;

        /// <summary>Seconds of play since the previous claim, or since the day began.</summary>
        public int time = 0;

        public int index = 0;

        /// <summary>Multiplied while the double online reward event runs.</summary>
        public readonly ItemStack? Reward =>
            reward is not null
            && GameResource.GameEventData.GetEventData<DoubleOnlineRewardEvent>() is { IsActive: true } doubled
                ? new ItemStack(reward.Id, (int)Math.Clamp((long)reward.Amount * doubled.Bonus, 0, int.MaxValue))
                : reward;
    }

    private sealed class RuntimeData
    {
        /// <summary>None until the chain is loaded or counted for the first time.</summary>
        public DateTime? startTime;
        public decimal elapsed;
        public int index;
    }

    private sealed class SaveData
    {
        public string? d;
        public int e;
        public int i;
    }
}
