using System.Globalization;

namespace Vantorel.Shop.SurpriseBox;

/// <summary>
/// A box that may turn up on the home screen for an hour and gives one reward for an advert. Each start of the game
/// that brings none makes the next more likely, and at most three come in a day.
/// </summary>
public class SurpriseBoxData : Asset, ISaveable
{
    public const int UnlockLevel = 8;

    private const string TimeFormat = "dd/MM/yyyy HH:mm:ss";
    private const int BoxesPerPeriod = 3;
    private const int ChancePerSeason = 20;

    public ItemStack[] rewards = [];

    private bool completed;
    private int seasson;
    private int activeTimes;
    private DateTime finishTime;
    private DateTime resetTime;
    private ItemStack currentReward = ItemStack.Empty;

    /// <summary>The campaign level counted from 1 has passed the seventh.</summary>
    public static bool Unlocked => PrefData.UnlockLevelCampain + 1 >= UnlockLevel;

    public bool Active => finishTime > Clock.Now;
    public bool Completed => completed;
    public DateTime FinishTime => finishTime;
    public ItemStack Reward => currentReward;
    public int Seasson => seasson;
    public int ActiveTimes => activeTimes;

    /// <summary>A box is waiting for the player.</summary>
    public bool Showing => Active && !completed;

    public void Reset()
    {
        completed = false;
        seasson = 1;
        activeTimes = BoxesPerPeriod;
        finishTime = DateTime.MinValue;
        resetTime = Clock.Now.AddDays(1);
    }

    public bool CheckReset()
    {
        if (!Unlocked || Clock.Now < resetTime)
            return false;

        Reset();
        return true;
    }

    /// <summary>Rolls for a box, unless one is already waiting or the day's are spent.</summary>
    /// <returns>A box is waiting now.</returns>
    public bool CheckActiveSeasson()
    {
        if (!Unlocked)
            return false;
        if (Showing)
            return true;
        if (activeTimes < 1)
            return false;

        if (seasson * ChancePerSeason >= Rng.Range(0, 100))
        {
            finishTime = Clock.Now.AddHours(1);
            currentReward = new ShuffleBag<ItemStack>(rewards).Next() ?? ItemStack.Empty;
            completed = false;
            seasson = 0;
            activeTimes--;
        }

        return Active;
    }

    public ItemStack Collect()
    {
        completed = true;
        finishTime = DateTime.MinValue;
        EventDispatcher.Instance.Dispatch(EventKey.OnSurpriseBoxCollected);
        return currentReward;
    }

    public string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                s = seasson,
                a = activeTimes,
                ft = finishTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
                rt = resetTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
                r = new(currentReward.Id, currentReward.Amount),
                c = completed,
            }
        );

    /// <summary>Each load is a new start of the game, and so a better chance.</summary>
    public void LoadFromJson(string? json)
    {
        if (SavedText.ReadOrDrop<SaveData>(json) is not { r: { } reward } saved)
        {
            Reset();
            return;
        }

        currentReward = reward;
        seasson = saved.s + 1;
        activeTimes = saved.a;
        resetTime = SavedText.DateOf(saved.rt, TimeFormat);
        finishTime = SavedText.DateOf(saved.ft, TimeFormat);
        completed = saved.c;
        CheckReset();
    }

    protected override void OnAssetLoaded() => Reset();

    private sealed class SaveData
    {
        public int s;
        public int a;
        public string? ft;
        public string? rt;
        public ItemStack? r;
        public bool c;
    }
}
