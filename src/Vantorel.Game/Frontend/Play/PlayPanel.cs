using Vantorel.Data.Packs;
using Vantorel.Frontend.Cards;
using Vantorel.Frontend.Checks;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Modes;
using Vantorel.Popups.FreeGifts;
using Vantorel.Popups.Packs;
using Vantorel.Popups.Payments;
using Vantorel.Popups.Subscriptions;
using Vantorel.Services.Offers;
using Vantorel.Shop.Daily;
using Vantorel.Shop.Events.Panels;
using Vantorel.Shop.Gifts;
using Vantorel.Shop.Holiday;
using Vantorel.Shop.Spins;
using Vantorel.Shop.Treasure;
using Vantorel.Shop.Vip;
using Vantorel.UI.Items;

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

    /// <summary>The subscription that the subscription entry opens on.</summary>
    public SubscriptionPack? startSubPack;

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
    public ButtonBase? vipButton;

    // The live events' entries, each shown by its own listener while its event runs.
    public ButtonBase? dozezedOreziButton;
    public ButtonBase? orvexConquerButton;
    public ButtonBase? zoverUzedButton;
    public ButtonBase? limitedCumulativePaymentButton;
    public ButtonBase? shopHolidayButton;

    private static bool checkOneTime;
    private Tween? trialWait;
    private Tween? queueWait;

    static PlayPanel() => World.Stopped += () => (checkOneTime, StartUpCompleted) = (false, false);

    /// <summary>The start-up steps of this run have all completed.</summary>
    public static bool StartUpCompleted { get; private set; }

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
        new CheckQueue(firstTimeChecks)
        {
            OnCompleted = () =>
            {
                StartUpCompleted = true;
                onCompleted?.Invoke();
            },
        }.Next();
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
        powerText?.SetKey("Home/txt_power", Phrase.Of(() => power.GetGroupedString()));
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
        QuitConfirmation.Show(Phrase.Key("Generic/btn_no")).SetCloseState(interactable: true);
        return this;
    }

    public void OnCardClicked() => FromMenu<CardPanel>();

    /// <summary>The free gift can be taken once a day.</summary>
    public void CheckFreeGiftButton() => freeGiftButton?.Object.Active = Clock.Today > PrefSaver.instance.DailyFreeGift;

    /// <summary>Offers the pack that the sale entry stands for: the running sale's, or else the server's.</summary>
    public void OnPackButtonClicked()
    {
        if (PackOnSale() is not { } pack)
            return;

        var previous = GameTracking.TrackingButtonPress("btn_pack", this);
        Frame popup = pack.Id switch
        {
            GameConstant.StartShip06PackId => PopupHUD.Instance.Show<StartShipPackPopup>(),
            GameConstant.StartShip09PackId => PopupHUD.Instance.Show<LegendaryShipPackPopup>(),
            _ => PopupHUD.Instance.Show<PackPopup>().SetPack(pack.Id),
        };
        popup.ReportShownFrom(previous);
    }

    public void OnSinglePlayerClicked()
    {
        Hud!.PauseAll();
        Hud.Open<ModePanel>("btn_single", from: this);
    }

    protected override void OnCreate()
    {
        singlePlayerButton?.AddListener(OnSinglePlayerClicked);
        multiplayerButton?.AddListener(ShowMultiPlayer);
        packButton?.AddListener(OnPackButtonClicked);
        subscriptionButton?.AddListener(OpenSubscriptions);
        dailyGiftButton?.AddListener(() => PopupHUD.Instance.Open<DailyRewardPopup>("btn_dailyReward", from: this));
        spinButton?.AddListener(() => Hud!.Open<LuckySpinPanel>("btn_spin", from: this));
        freeGiftButton?.AddListener(() => PopupHUD.Instance.Show<FreeGiftPopup>());
        cardButton?.AddListener(OnCardClicked);
        vipButton?.AddListener(() => FromMenu<VipPanel>());
        giftBoxButton?.AddListener(() => FromMenu<GiftPanel>());
        dozezedOreziButton?.AddListener(() => FromMenu<DozezedOreziPanel>());
        orvexConquerButton?.AddListener(() => FromMenu<OrvexConquerPanel>());
        zoverUzedButton?.AddListener(() => Hud!.Show<ZoverUzedPanel>());
        treasureButton?.AddListener(() => Hud!.Show<TreasurePanel>());
        limitedCumulativePaymentButton?.AddListener(() => PopupHUD.Instance.Show<LimitedCumulativePaymentPopup>());
        shopHolidayButton?.AddListener(() => PopupHUD.Instance.Show<ShopHolidayPopup>());
        this.RegisterListener(EventKey.OnBuySalePack, HidePackButton, untilDisable: false);
        this.RegisterListener<EventKey.ShipUnlocked>(HidePackButton, untilDisable: false);
        this.RegisterListener(EventKey.OnFreeGiftCompleted, CheckFreeGiftButton, untilDisable: false);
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
        CheckFreeGiftButton();
        ShowShip();
    }

    /// <summary>
    /// The special sale's pack while that sale runs, or none when it has nothing to show; otherwise the sale event's
    /// pack, and the server's sale pack when the event's queue is empty or its pack may not be shown.
    /// </summary>
    public static Pack? PackOnSale()
    {
        var special = GameResource.FakeShopQueueSpecialData;
        if (special is { IsStarted: true, Completed: false })
            return special is { IsEmpty: false, CurrentPack: { Showable: true } current } ? current : null;

        return GameResource.FakeShopEventData.CurrentQueue is { IsEmpty: false, CurrentPack: { Showable: true } pack }
            ? pack
            : CheckSalePack.SalePackRemote;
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

    private void ShowShip()
    {
        var ship = GameResource.ShipData.OwnShip();
        if (skeletonGraphic.Target is not { } rig || ship?.CurrentSkeletonData is not { } data)
            return;

        rig.SetData(data);
        rig.SetAnimation(0, ship.IdleAnim, loop: true);
    }

    private bool IsOnTop => Hud.Exists() && Hud!.IsFrameOnTop(this);

    private void HidePackButton() => SetStatePackButton(false);

    /// <summary>A screen of the home layer whose previous name is the menu's, without a press to report.</summary>
    private void FromMenu<TFrame>()
        where TFrame : Frame => Hud!.Show<TFrame>().SetPreviousNameFrame(GetCurrentNameFrame());

    private void OpenSubscriptions() => PopupHUD.Instance.Show<SubscriptionPopup>().SetPack(startSubPack, true);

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
