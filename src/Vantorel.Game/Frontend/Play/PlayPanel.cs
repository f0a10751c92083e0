using System.Globalization;
using Vantorel.Data.Packs;
using Vantorel.Frontend.Cards;
using Vantorel.Frontend.Checks;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Modes;
using Vantorel.Services.Offers;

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
    public ButtonBase? cardButton;

    // Set only once the screens that they open are built; until then the template leaves them out or disabled.
    // TODO(popups): the free gift, subscription, holiday shop and cumulative payment popups, and the pack popups
    // TODO(shop): the daily reward, lucky spin, VIP, gift box, treasure and live-event screens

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
        cardButton?.AddListener(OnCardClicked);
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
