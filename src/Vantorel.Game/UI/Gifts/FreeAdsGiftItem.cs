/*
 * Offers a reward for watching an advert, then makes the player wait for the next. LoadFreeGift
 * redraws the item from the ready time in PrefSaver: it opens the watch button once that time has
 * come, or runs a countdown that opens it at the end. OnWatch starts the advert with Gift as its
 * callback; Gift stores the next ready time, pays, and calls LoadFreeGift again to start the new
 * wait.
 */
using System.Globalization;
using Vantorel.Data.Modes;
using Vantorel.Data.Packs;

namespace Vantorel.UI.Gifts;

/// <summary>
/// A gift for an advert, chosen by how far the campaign has come, then a wait. Each gift may bring a special reward,
/// twice as often while the gem subscription runs and its pack still has special gifts left today.
/// </summary>
public class FreeAdsGiftItem : Component
{
    private const string AdvertPlace = "Ad Coin";

    /// <summary>The subscription whose special gifts are counted.</summary>
    public required SubscriptionPack pack;

    /// <summary>The first row is used when none fits the campaign.</summary>
    public required FreeGiftOptions[] freeGiftOptions;

    public ItemDisplayer? rewardDisplayer;
    public ButtonBase? watchButton;
    public required Timer timer;
    public Text? timerContent;

    /// <summary>What analytics calls the reward popup, and the message shown when no advert is ready.</summary>
    public string successPanel = "";
    public string failPanel = "";

    public DateTime FreeAdsGiftDateTimeReady
    {
        get => PrefSaver.instance.GetFreeAdsGiftDateTimeReady();
        set => PrefSaver.instance.SetFreeAdsGiftDateTimeReady(value);
    }

    public int FreeAdsGiftDateMaxCollect => PrefSaver.instance.GetFreeSpecialGiftMaxCollect(pack.id);

    public int FreeAdsGiftDateNumberCollect => PrefSaver.instance.GetFreeSpecialGiftNumberCollect(pack.id);

    /// <summary>The row that fits the highest unlocked campaign level.</summary>
    public FreeGiftOptions GetFreeGiftOption()
    {
        // Looks one above the stored level: 4 stored searches for 5. Where rows overlap the
        // earlier one wins, and an empty freeGiftOptions makes the fallback throw.
        var level = PrefData.UnlockLevelCampain + 1;
        return Array.Find(freeGiftOptions, option => option.Holds(level)) ?? freeGiftOptions[0];
    }

    public void LoadFreeGift()
    {
        var wait = FreeAdsGiftDateTimeReady - Clock.Now;
        SetReward(GetFreeGiftOption().reward);
        SetWatchButtonState(wait <= TimeSpan.Zero);
        if (wait <= TimeSpan.Zero)
        {
            timer.Stop();
            SetTimerContent(null, false);
            return;
        }

        // The format shows the hours within a day, so 90 seconds reads 00:01:30 and whole days
        // would be dropped.
        timer.Countdown(
            wait,
            left => SetTimerContent(left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture)),
            () =>
            {
                SetTimerContent(null, false);
                SetWatchButtonState(true);
            },
            ignoreTimescale: true
        );
    }

    public FreeAdsGiftItem SetReward(IItemInstance? reward, bool show = true)
    {
        rewardDisplayer.Present(reward, show);
        return this;
    }

    public FreeAdsGiftItem SetWatchButtonState(bool interacable, bool show = true)
    {
        watchButton.Present(interacable, show);
        // Sent on each call, also when the button is being closed, so a listener cannot take it to
        // mean that a gift is ready.
        EventDispatcher.Instance.Dispatch(EventKey.OnFreeAdsGiftReady);
        return this;
    }

    public FreeAdsGiftItem SetTimerContent(string? content, bool show = true)
    {
        if (timerContent.Exists())
        {
            timerContent!.Enabled = show;
            if (show)
                timerContent.text = content ?? "";
        }

        return this;
    }

    public void OnWatch()
    {
        GameTracking.TrackingButtonPress(AdvertOffer.ButtonName);
        if (AdsTracking.Instance.HasRewardVideo())
        {
            AdsTracking.Instance.ShowRewardVideo(Gift);
            return;
        }

        // Read before the message goes up, or it could name the message itself.
        var previous = OnTopName();
        var message = Messages.NoAdvert().SetCurrentNameFrame(failPanel).SetPreviousNameFrame(previous);
        GameTracking.TrackingMenuShow(message);
    }

    private void Gift()
    {
        PrefSaver.instance.HasGetAdsGiftToday = true;
        var option = GetFreeGiftOption();
        // Must be stored before LoadFreeGift below, which would otherwise find the old time and
        // open the button again.
        FreeAdsGiftDateTimeReady = Clock.Now.AddSeconds(option.cooldown);
        var inventory = GameResource.PlayerInventory;
        // The inventory gets a copy, so the row's own stack is not handed to it.
        inventory.Add(Copy(option.reward));

        List<ItemStack> received = [option.reward];
        if (option.specialReward is { IsEmpty: false } special && Rng.Range(0f, 1f) <= ChanceOf(option))
        {
            // A special gift counts towards the pack's number whether or not the chance was
            // doubled.
            PrefSaver.instance.SetFreeSpecialGiftNumberCollect(pack.id, FreeAdsGiftDateNumberCollect + 1);
            inventory.Add(Copy(special));
            received.Add(special);
        }

        LoadFreeGift();
        var previous = OnTopName();
        var popup = Payout.Show(received).SetCurrentNameFrame(successPanel).SetPreviousNameFrame(previous);
        GameTracking.TrackingMenuShow(popup);
        GameTracking.TrackingVideoRewardButtonEvent("videoreward_shopcoin", AdvertPlace);
    }

    /// <summary>
    /// Doubling needs both conditions. A chance of 0.2 becomes 0.4; 0.6 becomes 1.2, which no roll
    /// from 0 to 1 exceeds, so the special reward is certain.
    /// </summary>
    private float ChanceOf(FreeGiftOptions option) =>
        PrefSaver.instance.HasFreeSpecialGift(pack.id) && SeasonGameData.Instance.hasDoubleChangeGetGem
            ? option.chance * 2
            : option.chance;

    protected override void OnEnabled() => LoadFreeGift();

    /// <summary>
    /// Attached at the start, not on enabling, so opening the screen again does not add OnWatch
    /// twice.
    /// </summary>
    protected override void OnStarted() => watchButton?.AddListener(OnWatch);

    private static ItemStack Copy(ItemStack stack) => new(stack.Id, stack.Amount);

    private static string OnTopName() => GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
}
