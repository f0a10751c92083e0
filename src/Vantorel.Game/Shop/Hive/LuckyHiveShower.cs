/*
 * Runs a grid of prize cells that the player pays to draw from, beside offers to buy items or
 * watch an advert. Show puts up the loading group and starts a routine that polls the event data;
 * DelayShow then either says that the event is shut or fills the cells, the shuffle bag and the
 * buttons. A roll draws indexes from the bag, which are also view positions, settles the inventory
 * and only then plays the light. The bag starts empty and is filled only by DelayShow, so a roll
 * relies on loading having finished.
 */
using System.Globalization;
using Vantorel.Hud.Starts;
using Vantorel.Missions.LiveEvents;
using Vantorel.Popups.Fragments;
using Vantorel.Shop.Spins;

namespace Vantorel.Shop.Hive;

/// <summary>
/// The hive tab of the lucky spin screen. A roll is decided and paid out before the light runs; the light only shows
/// what was won.
/// </summary>
public class LuckyHiveShower : Component
{
    private const string WaitingKey = "LuckySpin/txt_hive_waiting";
    private const string OpensKey = "LuckySpin/txt_hive_opens";
    private const string ClosedKey = "LuckySpin/txt_hive_closed";

    private const float HoldSeconds = 0.5f;
    private const float EndSeconds = 1;

    /// <summary>
    /// Null is treated like an event that is not running: the wait ends at once and the closed
    /// state is shown.
    /// </summary>
    public LuckyHiveEventData? data;
    public RollOption[] rollOptions = [];
    public SceneObject? group;
    public SceneObject? loading;

    /// <summary>Within <see cref="loading"/>: it turns only while the hive's state is still on its way.</summary>
    public SceneObject? spinner;

    /// <summary>Within <see cref="loading"/>: why the hive is shut, and when it opens.</summary>
    public Text? waitText;
    public required Timer timer;
    public TMPElement resetTime = new();
    public required ButtonBase storageButton;
    public required LuckyHiveItemView viewTemplate;
    public required SceneObject viewLayout;
    public required ButtonBase infoButton;
    public required ButtonBase rollButton;
    public required ButtonBase rollOptionButton;
    public LuckyHiveCostView? rollOptionView;
    public required ButtonBase buyOption1Button;
    public LuckyHiveBuyOptionView? buyOption1View;
    public required ButtonBase buyOption2Button;
    public LuckyHiveBuyOptionView? buyOption2View;
    public required ButtonBase buyOption3Button;
    public LuckyHiveBuyOptionView? buyOption3View;
    public required ButtonBase adsButton;
    public SceneObject? adsNotiGraphic;

    private ViewTable<LuckyHiveItemView, IItemInstance>? views;
    private ShuffleBag<int> randomBag = new();
    private Routine? delayShowRoutine;
    private Routine? rollRoutine;
    /// <summary>
    /// An index into rollOptions. LoadRollOption brings it back to 0 when it is out of range.
    /// </summary>
    private int currentRollOption;

    public Timer Timer => timer;
    public SceneObject? Group => group;
    public SceneObject? Loading => loading;
    public ButtonBase StorageButton => storageButton;
    public ButtonBase RollButton => rollButton;
    public ButtonBase RollOptionButton => rollOptionButton;
    public ButtonBase AdsButton => adsButton;
    public int CurrentRollOption => currentRollOption;
    public bool IsRolling => rollRoutine is { IsRunning: true };

    /// <summary>
    /// Built anew on each read. The position in this array is the index passed to TryGetBuyOption,
    /// so the order decides which offer a button sells.
    /// </summary>
    private (ButtonBase Button, LuckyHiveBuyOptionView? View)[] BuyOptions =>
        [(buyOption1Button, buyOption1View), (buyOption2Button, buyOption2View), (buyOption3Button, buyOption3View)];

    public void Show()
    {
        Object.Active = true;
        // Show may come before OnCreate, so whichever runs first builds the table and the other
        // keeps it.
        views ??= new(viewTemplate, viewLayout);
        // A second Show would otherwise leave two polls running, each ending in its own DelayShow.
        delayShowRoutine?.Stop();
        SetLoading(true);
        delayShowRoutine = StartRoutine(WaitForEvents());
    }

    public void Hide() => Object.Active = false;

    public void TestRoll1() => Roll(rollOptions.ElementAtOrDefault(0));

    public void TestRoll2() => Roll(rollOptions.ElementAtOrDefault(1));

    public void TestRoll3() => Roll(rollOptions.ElementAtOrDefault(2));

    public void OnRollButtonClicked()
    {
        if (currentRollOption >= 0 && currentRollOption < rollOptions.Length)
            Roll(rollOptions[currentRollOption]);
    }

    /// <summary>
    /// Starts a roll only if none is running and the cost can be met; otherwise it does nothing.
    /// The cost is not taken here but in RollRoutine, together with the prizes.
    /// </summary>
    public void Roll(RollOption option)
    {
        if (IsRolling || views is null || !GameResource.PlayerInventory.IsEnough(option.cost))
            return;

        rollRoutine = StartRoutine(RollRoutine(option));
    }

    public void OnInventoryChanged()
    {
        LoadRollOption();
        for (var index = 0; index < BuyOptions.Length; index++)
            LoadBuyOption(index);
    }

    public void OnSkinOwnerChanged() => RedrawIfStale();

    public void OnCardOwnerChanged() => RedrawIfStale();

    protected override void OnCreate() => views ??= new(viewTemplate, viewLayout);

    protected override void OnStarted()
    {
        storageButton.AddListener(() => PopupHUD.Instance.Show<StorageFragmentPopup>());
        infoButton.AddListener(() => Messages.Show("LuckySpin/title_lucky_hive", "LuckySpin/msg_lucky_hive"));
        rollButton.AddListener(OnRollButtonClicked);
        rollOptionButton.AddListener(NextRollOption);
        for (var index = 0; index < BuyOptions.Length; index++)
        {
            // The loop variable is shared by the three listeners and would be 3 by the time of a
            // click, so each captures its own copy.
            var option = index;
            BuyOptions[index].Button.AddListener(() => Buy(option));
        }

        adsButton.AddListener(WatchAds);
    }

    protected override void OnEnabled()
    {
        this.RegisterListener<EventKey.InventoryChange>(OnInventoryChanged, untilDisable: true);
        this.RegisterListener(EventKey.OnSkinOwnerChanged, OnSkinOwnerChanged, untilDisable: true);
        this.RegisterListener(EventKey.OnCardOwnerChanged, OnCardOwnerChanged, untilDisable: true);
    }

    /// <summary>
    /// Ends the poll with the screen. Enabling again does not resume it; only Show starts a new
    /// one.
    /// </summary>
    protected override void OnDisabled() => delayShowRoutine?.Stop();

    private IEnumerable<Wait> WaitForEvents()
    {
        while (data is not null && !data.IsAvailable)
            yield return Wait.Seconds(1);

        DelayShow();
    }

    private void DelayShow()
    {
        if (data is not { IsActive: true })
        {
            ShowClosed();
            return;
        }

        // A reset can change the cells, as RedrawIfStale assumes, so it comes before the reset
        // time and the rewards are read.
        data.TryReset();
        SetLoading(false);

        // DelayShow runs again on a later Show, so the earlier countdown is ended before a new one
        // writes to the same text.
        timer.Stop();
        var left = data.ResetTime - data.EventState.CurrentTime;
        resetTime.SetText(Countdowns.Clock(left), false);
        timer.Countdown(
            left,
            each => resetTime.SetText(Countdowns.Clock(each), false),
            () => SetLoading(true),
            ignoreTimescale: true
        );

        BindCells();
        // One index for each slot: with 8 slots the bag holds 0 to 7, matching the positions that
        // GetView takes.
        randomBag = new([.. Enumerable.Range(0, data.Slot)]);
        OnInventoryChanged();
        LoadAdsButton();
    }

    private void BindCells()
    {
        views?.SetModels(data?.GetRewards(false).Cast<IItemInstance>()).Show();
    }

    private void RedrawIfStale()
    {
        if (data?.TryReset() == true)
            BindCells();
    }

    /// <summary>
    /// Keeps the loading and main groups opposite, so one is on while the other is off. The text
    /// goes back to the waiting phrase because ShowClosed may have replaced it.
    /// </summary>
    private void SetLoading(bool waiting)
    {
        loading?.Active = waiting;
        group?.Active = !waiting;
        spinner?.Active = waiting;
        waitText?.SetKey(WaitingKey);
    }

    /// <summary>A closed hive says so plainly, with the day it opens when the calendar has one.</summary>
    private void ShowClosed()
    {
        // The loading group stays on from Show; only its spinner stops. Without data the waiting
        // text is left as it was.
        spinner?.Active = false;
        if (data is not { EventState: var state })
            return;

        waitText?.Say(
            OpensOn(state) is { } day
                ? Words.Format(OpensKey, day.ToString("dd'/'MM HH:mm", CultureInfo.InvariantCulture))
                : Phrase.Key(ClosedKey)
        );
    }

    /// <summary>The run told of that is still to begin, or else the next one, if the server knows of one.</summary>
    public static DateTime? OpensOn(EventState state)
    {
        // Suppose it is 10 May. An active run starting on 12 May gives 12 May; one that began on 8
        // May falls through to NextStartTime, and if that is not later than now the result is
        // null.
        var opens = state.Active && state.StartTime > state.CurrentTime ? state.StartTime : state.NextStartTime;
        return opens > state.CurrentTime ? opens : null;
    }

    private void LoadRollOption()
    {
        if (currentRollOption < 0 || currentRollOption >= rollOptions.Length)
            currentRollOption = 0;

        if (rollOptions.Length == 0)
        {
            rollOptionView.Present(null);
            rollButton.Present(false);
            return;
        }

        var cost = rollOptions[currentRollOption].cost;
        rollOptionView.Present(cost);
        rollButton.Present(GameResource.PlayerInventory.IsEnough(cost));
    }

    private void NextRollOption()
    {
        // Steps round the list: with three options the index goes 0, 1, 2 and back to 0. An empty
        // list also gives 0.
        currentRollOption = currentRollOption + 1 >= rollOptions.Length ? 0 : currentRollOption + 1;
        LoadRollOption();
    }

    private void LoadBuyOption(int index)
    {
        var (button, view) = BuyOptions[index];
        if (data is null || !data.TryGetBuyOption(index, out var option))
        {
            button.Present(false);
            return;
        }

        view.Present(option);
        button.Present(GameResource.PlayerInventory.IsEnough(option.cost));
    }

    private void Buy(int index)
    {
        // The offer and the balance are checked again at the click, since either may have changed
        // after the button was drawn.
        if (data is null || !data.TryGetBuyOption(index, out var option))
            return;
        if (!GameResource.PlayerInventory.IsEnough(option.cost))
            return;

        GameResource.PlayerInventory.Remove(option.cost);
        GameResource.PlayerInventory.Add(option.reward);
        LoadBuyOption(index);
    }

    private void LoadAdsButton()
    {
        var left = data?.HasFreeAds == true;
        adsButton.Present(left);
        adsNotiGraphic?.Active = left;
    }

    private void WatchAds()
    {
        if (data is not { HasFreeAds: true } hive)
            return;

        // The callback keeps the hive that was checked before the advert, so the reward comes from
        // that one even if data is replaced meanwhile. The view is counted first, so that
        // LoadAdsButton reads the new state.
        AdvertOffer.Watch(() =>
        {
            hive.WatchAdsCompleted();
            GameResource.PlayerInventory.Add(hive.AdsReward);
            LoadAdsButton();
            GameTracking.TrackingVideoRewardButtonEvent("videoreward_luckyhive", "LuckyHive");
            EventDispatcher.Instance.Dispatch(EventKey.OnLuckyHiveNoti);
        });
    }

    private IEnumerable<Wait> RollRoutine(RollOption option)
    {
        HUDManager.IgnoreUserInput(true);

        // The winning cells are fixed here, before the light draws from the bag, so its jumps
        // cannot alter what this roll wins.
        var positions = new int[option.rollTime];
        var won = new List<ItemStack>();
        for (var roll = 0; roll < option.rollTime; roll++)
        {
            positions[roll] = randomBag.Next();
            // A cell without an item adds no prize but still uses up one of the draws.
            if (views!.GetView(positions[roll])?.Model is { Item: not null } cell)
                won.Add(new(cell.Item.Id, cell.Amount));
        }

        // Opened and merged once, so that what is shown is what was given.
        var received = won.Open().Stack().ToArray();
        // Cost and prizes change hands before the first yield, so no frame passes between them and
        // stopping the light later cannot lose a prize.
        GameResource.PlayerInventory.Remove(option.cost);
        GameResource.PlayerInventory.Add(received);
        foreach (var view in views!.GetViews())
            view.hightlight?.Alpha = 0;

        for (var roll = 0; roll < option.rollTime; roll++)
        {
            var (jumps, step) = LightRun.Pace(option.duration, option.jumpTime);
            // These jumps are only for show and land on any cell from the bag; the cell that was
            // won is lit by the blink that follows.
            yield return Wait.For(LightRun.Jumps(jumps, step, () => views.GetView(randomBag.Next())?.hightlight));

            // Skipping a cell that has no view or highlight loses only its animation, because the
            // prize is already in the inventory.
            if (views.GetView(positions[roll]) is not { hightlight: { } highlight } cell)
                continue;

            yield return Wait.For(LightRun.Blink(highlight, step));
            FlyItem(cell);
            yield return Wait.Seconds(HoldSeconds);
            highlight.Alpha = 0;
        }

        yield return Wait.Seconds(EndSeconds);
        // Input returns before the popup opens, so the popup is not put up while input is ignored.
        HUDManager.IgnoreUserInput(false);
        ShowReceived(received);
    }

    private void FlyItem(LuckyHiveItemView cell)
    {
        if (cell.Model is not ItemStack stack)
            return;

        var flight = new EventKey.CollectItemAnimation([stack]);
        // Fragments fly to the storage button, where they can be looked up; other items keep the
        // default end point.
        if (stack.Item is ItemFragment)
            flight = flight with { EndPosition = storageButton.Object.Position, OverrideEndPos = true };
        EventDispatcher.Instance.Dispatch(flight);
    }

    private static void ShowReceived(ItemStack[] received)
    {
        // With nothing won there is no popup, and when TryShowShortOf returns true it takes the
        // place of the usual one.
        if (received.Length == 0 || FragmentTarget.TryShowShortOf(received))
            return;

        // Each item already flew from its cell during the roll, so the popup must not play the
        // same flight again.
        Payout.Show(received).ShowCollectItemAnimationOnHide = false;
    }
}
