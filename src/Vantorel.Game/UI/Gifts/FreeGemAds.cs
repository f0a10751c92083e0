using System.Globalization;

namespace Vantorel.UI.Gifts;

/// <summary>
/// Gems for adverts, a few a day: the day's adverts pay the rewards from the last back to the first, and once they
/// are used up a countdown runs to the next day's.
/// </summary>
public class FreeGemAds : Component
{
    private const int FallbackGems = 10;

    /// <summary>One for each advert of the day.</summary>
    public ItemStack[] rewards = [];
    public ItemView? rewardView;
    public TMPElement leftTime = new();
    public ButtonBaseElement watchButton = new();
    public required Timer timer;

    public int FreeTime => rewards.Length;
    public TMPElement LeftTime => leftTime;
    public ItemView? RewardView => rewardView;
    public ButtonBaseElement WatchButton => watchButton;

    private static PrefSaver Profile => PrefSaver.instance;

    /// <summary>At the first look of a day, the day's adverts are counted anew.</summary>
    public void CheckReset()
    {
        if (Clock.Now <= Profile.FreeGemAdsTimeReset)
            return;

        Profile.FreeGemAdsTimeReset = Clock.Now.AddDays(1);
        Profile.FreeGemAdsTime = rewards.Length;
    }

    /// <summary>What the advert pays that leaves <paramref name="time"/> - 1 of them.</summary>
    public ItemStack GetReward(int time) =>
        time >= 1 && time <= rewards.Length ? rewards[time - 1] : new ItemStack(ItemIds.Gem, FallbackGems);

    public void Load()
    {
        CheckReset();
        var time = Profile.FreeGemAdsTime;
        rewardView.Present(GetReward(time));
        watchButton.SetInteractable(time > 0);
        EventDispatcher.Instance.Dispatch(EventKey.OnFreeGemAdsChanged);
        if (time > 0)
        {
            timer.Stop();
            leftTime.SetText("DailyReward/title_left_time", localization: true, time);
            return;
        }

        timer.Countdown(
            Profile.FreeGemAdsTimeReset - Clock.Now,
            left =>
                leftTime.Say(
                    Phrase.Format(
                        "{0} \n{1}",
                        Phrase.Key("Generic/title_reset_in"),
                        left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture)
                    )
                ),
            Load,
            ignoreTimescale: true
        );
    }

    public void OnWatch()
    {
        if (AdsTracking.Instance.HasRewardVideo())
            AdsTracking.Instance.ShowRewardVideo(OnWatchCompleted);
        else
            Messages.NoAdvert();
    }

    public void OnWatchCompleted()
    {
        var time = Profile.FreeGemAdsTime;
        Profile.FreeGemAdsTime = time - 1;
        var reward = GetReward(time);
        GameResource.PlayerInventory.Add(new ItemStack(reward.Id, reward.Amount));
        Payout.Show(reward);
        Load();
        GameTracking.TrackingVideoRewardButtonEvent("videoreward_shopgem", "Ad GEM");
    }

    protected override void OnEnabled() => Load();

    protected override void OnStarted() => watchButton.AddListener(OnWatch);
}
