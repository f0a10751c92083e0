using System.Globalization;
using Vantorel.Data.Packs;
using Vantorel.Frontend.Cards;
using Vantorel.Frontend.Checks;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Modes;
using Vantorel.Popups.FreeGifts;
using Vantorel.Popups.Packs;
using Vantorel.Popups.Subscriptions;
using Vantorel.Services.Offers;
using Vantorel.Shop.Daily;
using Vantorel.Shop.Gifts;
using Vantorel.Shop.Holiday;
using Vantorel.Shop.Spins;
using Vantorel.Shop.Treasure;

namespace Vantorel.Frontend.Play;

/// <summary>
/// The first tab of the home screen: the ship, its power and the ways into a match, with the side entries around them.
/// The first time in a run that the player settles here, it runs the queue of start-up steps.
/// </summary>
public sealed class PlayPanel : DOTweenFrame
{
    public const int PvpCombatPower = 60_000;
    private const float SettleSeconds = 0.5f;

    /// <summary>In the order in which they run.</summary>
    public FirstTimeCheck?[] firstTimeChecks = [];
    public FirstTimeCheck? checkSalePack;
    public FirstTimeCheck? checkTrialSubscription;

    public Text? multiplayerDescription;
    public Text? powerText;

    /// <summary>The ship that the player flies, on its pad.</summary>
    public SkeletonGraphicElement skeletonGraphic = new();

    public ButtonBase? singlePlayerButton;
    public ButtonBase? multiplayerButton;
    public ButtonBase? packButton;
    public ButtonBase? subscriptionButton;
    public ButtonBase? dailyGiftButton;
    public ButtonBase? spinButton;
    public ButtonBase? treasureButton;
    public ButtonBase? giftBoxButton;
    public ButtonBase? freeGiftButton;
    public ButtonBase? cardButton;
    public ButtonBase? shopHolidayButton;

    // Set only once the screens that they open are built; until then the template leaves them out or disabled.
    // The live events' entries open their screens and popups by themselves (Shop/Events/Buttons).
    // TODO(frontend): the event start-up check, which shows EventNavPopup while an event runs

    private static bool checkOneTime;
    private Tween? trialWait;
    private Tween? queueWait;

    static PlayPanel() => World.Stopped += () => checkOneTime = false;

    public Text? MultiplayerDescription => multiplayerDescription;

    /// <summary>The guarded way into PvP, from this menu and from the game's own actions.</summary>
    public static void ShowMultiPlayer() => PvpEntry.Enter();

    public static void CheckEnergyRewardPvp() => PvpEntry.CheckEnergyRewardPvp();

    public override string GetCurrentNameFrame() => "menu";

    /// <summary>Starts the start-up steps, at most once in a run.</summary>
    public void CheckOneTime(Action? onCompleted)
    {
        if (checkOneTime)
            return;

        checkOneTime = true;
        GameTracking.TrackingPlayerResource();
        new CheckQueue(firstTimeChecks) { OnCompleted = onCompleted }.Next();
    }

    /// <summary>Shows the sale-pack button while a sale is on.</summary>
    public void CheckConditionPackButton()
    {
        if (SaleQueue()?.CurrentPack is FakeSalePack { Showable: true })
        {
            SetStatePackButton(true);
            checkSalePack?.Check(null);
        }
        else
        {
            FakePackEmpty();
        }
    }

    /// <summary>Without a sale of the queues, the button stands for the server's sale pack, while it runs.</summary>
    public void FakePackEmpty() => SetStatePackButton(CheckSalePack.SalePackRemote is { Showable: true });

    public void SetStatePackButton(bool show) => packButton?.Object.Active = show;

    public void CheckRequireMultiPlayer()
    {
        var power = GameResource.CurrentPower;
        multiplayerDescription?.Object.Active = power < PvpCombatPower;
        powerText?.text = string.Format(
            CultureInfo.InvariantCulture,
            Localization.Transition("Home/txt_power"),
            power.ToString("#,##0", CultureInfo.InvariantCulture)
        );
    }

    public override void OnFocus(bool focus)
    {
        if (!focus)
            return;

        queueWait?.Kill();
        if (IsOnTop)
            queueWait = Tweens.Delay(SettleSeconds, StartQueue, realTime: false).BoundTo(this);
        EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: false, ShowProfileButton: true));
    }

    public override Frame OnBack()
    {
        QuitConfirmation.Show(Localization.Transition("Generic/btn_no")).SetCloseState(interactable: true);
        return this;
    }

    public void OnCardClicked() => Hud!.Show<CardPanel>().ReportShownFrom(GetCurrentNameFrame());

    public void OnSinglePlayerClicked()
    {
        Hud!.PauseAll();
        Hud.Open<ModePanel>("btn_single", from: this);
    }

    protected override void OnCreate()
    {
        singlePlayerButton?.AddListener(OnSinglePlayerClicked);
        multiplayerButton?.AddListener(ShowMultiPlayer);
        packButton?.AddListener(OpenSalePack);
        subscriptionButton?.AddListener(OpenSubscriptions);
        dailyGiftButton?.AddListener(() => PopupHUD.Instance.Open<DailyRewardPopup>("btn_dailyGift", from: this));
        spinButton?.AddListener(() => Hud!.Open<LuckySpinPanel>("btn_luckySpin", from: this));
        treasureButton?.AddListener(() => Hud!.Open<TreasurePanel>("btn_treasure", from: this));
        giftBoxButton?.AddListener(() => Hud!.Open<GiftPanel>("btn_giftBox", from: this));
        freeGiftButton?.AddListener(() => PopupHUD.Instance.Open<FreeGiftPopup>("btn_freeGift", from: this));
        cardButton?.AddListener(OnCardClicked);
        shopHolidayButton?.AddListener(() => PopupHUD.Instance.Open<ShopHolidayPopup>("btn_shopHoliday", from: this));
        this.RegisterListener(EventKey.OnBuySalePack, HidePackButton, untilDisable: false);
        this.RegisterListener<EventKey.ShipUnlocked>(HidePackButton, untilDisable: false);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (checkOneTime)
        {
            CheckConditionPackButton();
        }
        else
        {
            trialWait?.Kill();
            trialWait = Tweens.Delay(SettleSeconds, OfferTrial, realTime: false).BoundTo(this);
        }

        CheckRequireMultiPlayer();
        ShowShip();
    }

    /// <summary>The special sale while it runs, else the sale of the event; none when the one that counts is empty.</summary>
    public static FakeShopQueueData? SaleQueue()
    {
        var special = GameResource.FakeShopQueueSpecialData;
        var queue = special is { IsStarted: true, Completed: false }
            ? special
            : GameResource.FakeShopEventData.CurrentQueue;
        return queue is { IsEmpty: false } ? queue : null;
    }

    // The hangar leaves the last ship viewed as the current one, which may not be owned.
    private void ShowShip()
    {
        var fleet = GameResource.ShipData;
        var ship = fleet.GetShipByIndex(PrefData.CurrentShipIndex) is { IsUnlocked: true } current
            ? current
            : fleet.GetAllShip(ignoreLocked: true).FirstOrDefault();
        if (skeletonGraphic.Target is not { } rig || ship?.CurrentSkeletonData is not { } data)
            return;

        rig.SetData(data);
        rig.SetAnimation(0, ship.IdleAnim, loop: true);
    }

    private bool IsOnTop => Hud.Exists() && Hud!.IsFrameOnTop(this);

    private void HidePackButton() => SetStatePackButton(false);

    private void OpenSalePack()
    {
        if (SaleQueue()?.CurrentPack is not { } pack)
            return;

        var previous = GameTracking.TrackingButtonPress("btn_salePack", this);
        Frame popup = pack.Id switch
        {
            GameConstant.StartShip06PackId => PopupHUD.Instance.Show<StartShipPackPopup>(),
            GameConstant.StartShip09PackId => PopupHUD.Instance.Show<LegendaryShipPackPopup>(),
            _ => PopupHUD.Instance.Show<PackPopup>().SetPack(pack.Id),
        };
        popup.ReportShownFrom(previous);
    }

    private void OpenSubscriptions()
    {
        var popup = PopupHUD.Instance.Show<SubscriptionPopup>();
        if (popup.data.GetPacks().FirstOrDefault() is { } first)
            popup.SetPack(first.Id);
        popup.ReportShownFrom(GameTracking.TrackingButtonPress("btn_subcription", this));
    }

    private void OfferTrial()
    {
        if (IsOnTop && !checkOneTime)
            checkTrialSubscription?.Check(null);
    }

    private void StartQueue()
    {
        if (!IsOnTop || checkOneTime)
            return;

        SetStatePackButton(false);
        CheckOneTime(CheckConditionPackButton);
    }
}
