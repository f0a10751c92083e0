/*
 * Runs a board of hidden rewards that are won one at a time by a free or a bought opening. Reload
 * copies the state of TreasureData to the screen, refills randomBag with the uncollected places
 * and starts the countdown to the next reset. OpenFree and OpenIAP lead to Roll, whose routine
 * records the win, runs the light and ends by calling Reload. While rollRoutine runs, IsRolling
 * blocks further openings, the back action and the timed reset.
 */
using System.Globalization;
using Vantorel.Popups.Fragments;
using Vantorel.Shop.Hive;

namespace Vantorel.Shop.Treasure;

/// <summary>
/// The treasure board. Each opening wins one of the hidden rewards at once; the light that runs over the board only
/// shows which. The eighth win brings the special reward too.
/// </summary>
public sealed class TreasurePanel : DOTweenFrame
{
    private const float HoldSeconds = 0.5f;
    private const float EndSeconds = 1;

    public required TreasureItemView viewTemplate;
    public required SceneObject container;
    public required ButtonBase freeButton;
    public required ButtonBase buyButton;
    public TMPElement buyPrice = new();
    public TMPElement timeReset = new();
    public TMPElement description = new();
    public required Timer timer;
    public required TreasureItemView specialTreasureView;
    public RollOption rollOption = new() { duration = 2, jumpTime = new(10, 16) };

    /// <summary>
    /// Null until OnCreate, so Reload must not run before it.
    /// </summary>
    private ViewTable<TreasureItemView, TreasureReward>? views;
    /// <summary>
    /// Indices of the uncollected places, the same as their positions in Data.GetRewards and in
    /// views.
    /// </summary>
    private readonly ShuffleBag<int> randomBag = new(TreasureData.BoardSize);
    private Routine? rollRoutine;

    private static TreasureData Data => GameResource.TreasureData;

    public bool IsRolling => rollRoutine is { IsRunning: true };

    public override string GetCurrentNameFrame() => "menuTreasure";

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    public override Frame OnBack() => IsRolling ? this : base.OnBack();

    /// <summary>
    /// How long the board has left: days while a day is left, then hours, then minutes, each field of two digits and
    /// marked with its unit in the player's language (29d23h59m in English).
    /// </summary>
    public static string FormatLeft(TimeSpan left) =>
        left.TotalDays >= 1 ? Clock("Generic/txt_left_days", (int)left.TotalDays, left.Hours, left.Minutes)
        : left.TotalHours >= 1 ? Clock("Generic/txt_left_hours", left.Hours, left.Minutes, left.Seconds)
        : Clock("Generic/txt_left_minutes", Math.Max(0, left.Minutes), Math.Max(0, left.Seconds));

    /// <summary>
    /// Fields are turned into text before formatting, so 5 is written "05" whatever the placeholder
    /// in the translation looks like.
    /// </summary>
    private static string Clock(string key, params int[] fields) =>
        string.Format(
            CultureInfo.InvariantCulture,
            Localization.Transition(key),
            [.. fields.Select(field => field.ToString("00", CultureInfo.InvariantCulture))]
        );

    public void Reload()
    {
        views!.SetModels(Data.GetRewards()).Show();
        randomBag.Clear();
        foreach (var (index, reward) in Data.GetRewards().Index())
        {
            if (!reward.collected)
                randomBag.Add(index);
        }

        specialTreasureView.Present(Data.GetSpecialReward());

        // Stays true after the last normal win until the special reward is collected too. Only one
        // of the two buttons shows: the free one while a free opening is left, otherwise the one
        // with the price.
        var open = !Data.AllNormalRewardCollected || !Data.SpecialRewardCollected;
        var free = Data.FreeTime > 0;
        freeButton.Present(open, free);
        buyButton.Present(open, !free);
        if (!free)
            buyPrice.SetText(Data.Pack.CurrentLocalizedPriceString, false);

        description.SetText("DailyReward/msg_lucky_box", true, Data.LeftNormalRewards);

        // Stopped first, so that an earlier countdown can't end during the reset below.
        timer.Stop();
        if (Data.CanResetRewardNow)
        {
            // ResetBoard calls Reload again, so Data.Reset must leave CanResetRewardNow false or
            // the two would call each other without end.
            ResetBoard();
            return;
        }

        timeReset.SetText(FormatLeft(Data.LeftTime), false);
        timer.Countdown(Data.LeftTime, left => timeReset.SetText(FormatLeft(left), false), ResetBoard, true);
    }

    public void OpenFree()
    {
        if (IsRolling || Data.FreeTime <= 0)
            return;

        Data.OnOpenFree();
        Roll(Reload);
    }

    public void OpenIAP()
    {
        if (IsRolling)
            return;

        ShopHelper.Buy(Data.Pack, () => Roll(Reload), null);
    }

    /// <summary>
    /// Does nothing when a roll is running or no place is left, and onCompleted is then not called.
    /// </summary>
    public void Roll(Action? onCompleted)
    {
        if (!IsRolling && randomBag.Count > 0)
            rollRoutine = StartRoutine(RollRoutine(onCompleted));
    }

    protected override void OnCreate() => views = new(viewTemplate, container);

    protected override void OnStarted()
    {
        freeButton.AddListener(OpenFree);
        buyButton.AddListener(OpenIAP);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        Reload();
    }

    private void ResetBoard()
    {
        // A countdown that ends in mid-roll is dropped here; the Reload after the roll sees
        // CanResetRewardNow and resets then.
        if (IsRolling)
            return;

        Data.Reset();
        Reload();
    }

    private IEnumerable<Wait> RollRoutine(Action? onCompleted)
    {
        yield return Wait.Frame;
        // Holds the light back while a reward popup is on top of the board.
        while (PopupHUD.Optional?.GetFrameOnTop() is GetRewardPopup)
            yield return Wait.Frame;

        HUDManager.IgnoreUserInput(true);
        var index = randomBag.Next();
        // Recorded before the light starts, so the result doesn't depend on where the jumps land.
        var won = Data.CollectNormal(index);
        var views = this.views!;
        foreach (var view in views.GetViews())
            view.hightlight?.Alpha = 0;

        var (jumps, step) = LightRun.Pace(rollOption.duration, rollOption.jumpTime);
        yield return Wait.For(LightRun.Jumps(jumps, step, () => views.GetView(randomBag.Next())?.hightlight));

        // The blink goes to the place drawn above, whichever place the last jump lit.
        var cell = views.GetView(index);
        if (cell?.hightlight is { } highlight)
        {
            yield return Wait.For(LightRun.Blink(highlight, step));
            Fly(won, cell);
            yield return Wait.Seconds(HoldSeconds);
            highlight.Alpha = 0;
        }

        yield return Wait.Seconds(EndSeconds);

        if (Data.AllNormalRewardCollected && !Data.SpecialRewardCollected)
            CollectSpecial();

        HUDManager.IgnoreUserInput(false);
        // Cleared before the callback, because Reload may call ResetBoard, which returns at once
        // while IsRolling is true.
        rollRoutine = null;
        onCompleted?.Invoke();
    }

    private void CollectSpecial()
    {
        var received = Data.CollectSpecial();
        // The special reward is read for the flight before Data.Reset runs. The reset is called
        // directly because ResetBoard would refuse while the roll is still running.
        Fly(Data.GetSpecialReward().reward, specialTreasureView);
        if (Data.CanResetRewardNow)
            Data.Reset();

        if (received.Length == 0 || FragmentTarget.TryShowShortOf(received))
            return;

        // Fly has already sent the reward's flight, so the popup must not play it again when it
        // hides.
        Payout.Show(received).ShowCollectItemAnimationOnHide = false;
    }

    private static void Fly(ItemStack reward, Component from) =>
        EventDispatcher.Instance.Dispatch(
            new EventKey.CollectItemAnimation([reward])
            {
                StartPosition = from.Object.Position,
                OverrideStartPos = true,
            }
        );
}
