/*
 * Draws the login calendar from the saved progress and pays out the day that can be taken.
 * LoadData binds the rows to the rewards, finds the claimable one and keeps it in
 * currentDisplayer, which both ways of claiming read. OnSelect moves the saved day on, redraws
 * through LoadData and only then adds and shows the items. While no day can be taken, the
 * countdown calls LoadData again once the next one opens, so the calendar redraws itself.
 */
using Vantorel.Services.Offers;
using Vantorel.Shop.Spins;
using Vantorel.UI.Slots;

namespace Vantorel.Shop.Daily;

/// <summary>
/// The login calendar: one reward a day, claimed in turn. Each claim makes the next day's reward claimable from the
/// next calendar day; days missed simply wait, and after the last day the calendar begins again.
/// </summary>
public sealed class DailyRewardPopup : DOTweenFrame
{
    private const float FocusStepSeconds = 0.25f;
    private const float FocusScrollSeconds = 0.5f;

    public required DailGiftData data;
    public required SelectableItemCollectionDisplayer rewardDisplayer;
    public required ScrollView scrollRect;
    public required ButtonBase claimButton;
    public required ButtonBase claimAdsButton;

    /// <summary>Says when the next day opens while none can be taken.</summary>
    public NextGiftCountdown? nextGift;
    public string nameFrame = "menuDailyReward";

    /// <summary>
    /// Holds whichever stage of FocusAt is running, a delay or the scroll, so that one Kill stops
    /// the whole sequence.
    /// </summary>
    private Tween? focusTween;
    private SelectableItemDisplayer? currentDisplayer;

    private static PrefSaver Saved => PrefSaver.instance;

    /// <summary>The row that can be claimed now, if any.</summary>
    public SelectableItemDisplayer? CurrentDisplayer => currentDisplayer;

    /// <summary>The day's reward is waiting.</summary>
    public static bool IsDue => Saved.CheckDailyGiftCanTakeToday(Saved.DailyGiftDayReady);

    public override string GetCurrentNameFrame() => nameFrame;

    public void LoadData()
    {
        rewardDisplayer.OnSelect(null).SetItems(data.GetAllReward()).SetCapacity(data.GetRewardCount()).Show();
        // Cleared first, so that a redraw after a claim leaves no claimable row when no day passes
        // the check below.
        currentDisplayer = null;
        foreach (var (index, row) in rewardDisplayer.GetShownDisplayers().Index())
        {
            var day = index + 1;
            var today = Saved.CheckDailyGiftCanTakeToday(day);
            row.SetSelectButtonState(today).SetLockState(Saved.CheckDailyGiftTaked(day));
            row.SetName(LuckTexts.Format("DailyReward/title_day", day));
            if (today)
                currentDisplayer = row;
        }

        if (currentDisplayer is { } claimable)
        {
            StartRoutine(MarkAtEndOfFrame(claimable, rewardDisplayer.IndexOf(claimable) + 1));
        }

        claimButton.Present(currentDisplayer is not null);
        claimAdsButton.Present(currentDisplayer is not null);
        ShowNextGift();
    }

    public void ClaimNormal() => OnSelect(currentDisplayer, 1);

    public void ClaimByAds()
    {
        var previous = GameTracking.TrackingButtonPress(AdvertOffer.ButtonName, this);
        // The row is read when the advert's callback runs, not at the press, and its amount is
        // then paid twice over. Watch may return null, in which case the frame names are skipped.
        AdvertOffer
            .Watch(() => OnSelect(currentDisplayer, 2))
            ?.SetCurrentNameFrame("dailyReward")
            .SetPreviousNameFrame(previous);
    }

    public void OnSelect(SelectableItemDisplayer? row, int multiple)
    {
        // With no claimable day the buttons pass a null row and nothing happens. The stack is
        // taken here because LoadData below binds the rows anew before the payout uses it.
        if (row?.Model is not { } stack || stack.Item is null)
            return;

        var next = Saved.DailyGiftDayReady + 1;
        // With 7 rewards, claiming day 7 gives 8, which wraps to day 1 and sets DailyLoop.
        if (next > data.GetRewardCount())
        {
            Saved.DailyLoop = true;
            next = 1;
        }

        Saved.DailyGiftDayReady = next;
        LoadData();

        // Multiplied as a long and then capped: 1,500,000,000 doubled becomes 2,147,483,647
        // instead of wrapping to a negative number.
        var received = new ItemStack(stack.Item.Id, int.CreateSaturating((long)stack.Amount * multiple))
            .Open()
            .Stack()
            .ToArray();
        GameResource.PlayerInventory.Add(received);

        var previous = GameTracking.TrackingButtonPress("btnClaim", this);
        var popup = Payout
            .Show(received)
            .SetTitleKey("DailyReward/title_reward")
            .SetCurrentNameFrame("menuClaimReward")
            .SetPreviousNameFrame(previous);
        popup.SetDoubleButtonState(false, false);
        // Sent after the saved day has moved, so a listener that reads IsDue gets the state after
        // the claim.
        EventDispatcher.Instance.Dispatch(EventKey.OnDailyRewardReady);
        GameTracking.TrackingMenuShow(popup);
        popup.OnWatchBonusAds(() => GameTracking.TrackingVideoRewardButtonEvent("videoreward_dailylogin", "Sign in"));
        Hide();
    }

    public void FocusAt(int level)
    {
        focusTween?.Kill();
        focusTween = Tweens
            .Delay(
                FocusStepSeconds,
                () =>
                {
                    if (rewardDisplayer.GetDisplayer(level - 1) is not { } row)
                        return;

                    focusTween = Tweens.Delay(FocusStepSeconds, () => ScrollTo(row.Object)).BoundTo(this);
                }
            )
            .BoundTo(this);
    }

    protected override void OnStarted()
    {
        claimButton.AddListener(ClaimNormal);
        claimAdsButton.AddListener(ClaimByAds);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        LoadData();
    }

    /// <summary>With today's gift taken, the next day opens at local midnight, and the calendar wakes for it.</summary>
    private void ShowNextGift()
    {
        if (nextGift is null)
            return;

        var opens = Saved.DailyGiftDateTimeReady;
        // An opening time already past must not reach the countdown: its Show would call LoadData
        // at once, which would come back here and repeat without end.
        if (currentDisplayer is not null || opens <= Clock.Now)
        {
            nextGift.Hide();
            return;
        }

        nextGift.Show(Saved.DailyGiftDayReady, opens, LoadData);
    }

    private IEnumerable<Wait> MarkAtEndOfFrame(SelectableItemDisplayer row, int day)
    {
        // The row's position is read after this wait, not while LoadData is still binding the
        // rows.
        yield return Wait.EndOfFrame;
        FocusAt(day);
        rewardDisplayer.SetGraphicSelectPosition(row.Object, row.Object.Position).SetGraphicSelectState(true);
    }

    private void ScrollTo(SceneObject row) =>
        focusTween = scrollRect
            .TweenVerticalPosition(Numbers.Clamp01(scrollRect.GetVerticalNormalizedPositionAt(row)), FocusScrollSeconds)
            .Eased(Ease.InOutCubic)
            .InRealTime()
            .BoundTo(this);
}
