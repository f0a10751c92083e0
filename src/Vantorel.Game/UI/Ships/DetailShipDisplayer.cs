using System.Globalization;
using Vantorel.Data.Modes;
using Vantorel.Frontend.Hangar;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Skins;
using Vantorel.Hud;
using Vantorel.Match;
using Vantorel.Popups.Fusion;
using Vantorel.RedDot;
using Vantorel.Services.Purchases;
using Vantorel.Shop;
using Vantorel.UI.Items;
using Simulate = Vantorel.Core.Events.EventKey.Simulate;

namespace Vantorel.UI.Ships;

/// <summary>
/// The hangar's page of a ship: how it is bought, its stats and their upgrades, its evolution, and a try match.
/// A locked ship shows its prices; an owned one its stat lines.
/// </summary>
public class DetailShipDisplayer : BaseDetailShipDisplayer
{
    public const int GiftedRentals = 5;
    private const float AppearDelay = 0.5f;
    private const float BulletLevelSeconds = 1;

    public SimpleStatCollectionDisplayer? statDisplayer;
    public ButtonBase? tryButton;
    public ButtonBase? skinButton;

    /// <summary>Explains the ship's evolve ranks and the chips that they take.</summary>
    public ButtonBase? chipButton;
    public ButtonBase? fusingButton;
    public UNoti? skinNoti;
    public SceneObject? fragmentDisplayer;
    public ShipEvolveView? shipEvolveView;

    /// <summary>The one ship whose gem price is paid in its fragments.</summary>
    public int fragmentShowOnItem;

    public ButtonBase? buyByCoinButton;
    public ButtonBase? buyByGemButton;
    public ButtonBase? buyByPackButton;
    public UNotiGraphic buyByCoinNotiGraphic = new();
    public UNotiGraphic buyByGemNotiGraphic = new();
    public ItemDisplayer? costCoinDisplayer;
    public ItemDisplayer? costGemDisplayer;
    public Text? costPackPrice;
    public Text? buyByCoinRequireText;
    public Text? buyByGemRequireText;
    public Text? buyByPackRequireText;
    public ChipView? chipView;

    private Tween? shipTween;
    private int level;

    public ButtonBase? BuyByCoinButton => buyByCoinButton;
    public ButtonBase? BuyByGemButton => buyByGemButton;
    public ButtonBase? BuyByPackButton => buyByPackButton;
    public Text? CostPackPrice => costPackPrice;
    public Text? BuyByCoinRequireText => buyByCoinRequireText;
    public Text? BuyByGemRequireText => buyByGemRequireText;
    public Text? BuyByPackRequireText => buyByPackRequireText;
    public ButtonBase? ChipButton => chipButton;
    public ButtonBase? FusingButton => fusingButton;

    public override void Reload(bool reloadSkeleton)
    {
        if (Model is not { } ship)
        {
            buyByCoinButton?.Object.Active = false;
            buyByGemButton?.Object.Active = false;
            buyByPackButton?.Object.Active = false;
            buyByCoinNotiGraphic.SetState(false);
            buyByGemNotiGraphic.SetState(false);
            return;
        }

        skinNoti?.ChangeNode(ship.SkinNotiNode);
        ShowTexts(ship);
        SetFragmentState(ship.id == fragmentShowOnItem);
        ShowPrices(ship);
        SetStats(ship.IsUnlocked ? ship.stats : null, ship.IsUnlocked);
        SetChipButtonContent(ship.ChipNeedEvolve, true);
        fusingButton?.Object.Active = ship.ComboFusion is not null && ship.IsUnlocked;
        shipEvolveView?.OnEvlove(OnShipEvolve);
        shipEvolveView.Present(ship);

        // The craft stands in the page until the hangar's live simulation takes it over.
        PlayShipAnimation(reloadSkeleton);
        UpdateShipSimulate(reloadSkeleton);
    }

    public DetailShipDisplayer SetFragmentState(bool show)
    {
        fragmentDisplayer?.Active = show;
        return this;
    }

    public DetailShipDisplayer SetCoinPrice(ItemStack item, bool show)
    {
        costCoinDisplayer.Present(item, show);
        return this;
    }

    /// <summary>A description, when given, takes the place of the amount.</summary>
    public DetailShipDisplayer SetGemPrice(ItemStack item, string description, bool show)
    {
        costGemDisplayer.Present(item, show);
        if (show && description.Length > 0 && costGemDisplayer is SimpleItemDisplayer simple)
            simple.SetDescription(null, false).SetAmount(description);
        return this;
    }

    public DetailShipDisplayer SetStats(Stat[]? stats, bool show)
    {
        if (!statDisplayer.Exists())
            return this;

        statDisplayer!.Object.Active = show;
        if (show)
            statDisplayer.SetShip(Model).OnUpgrate(OnStatUpgrade).ShowAll(stats);
        return this;
    }

    public DetailShipDisplayer SetChipButtonContent(ItemStack item, bool show)
    {
        chipView.Present(item, show);
        return this;
    }

    public override void OnBuyByCoin(Ship ship)
    {
        GameResource.PlayerInventory.Remove(ship.CoinPrice);
        ShowUnlocked(ship).OnOneTimeHide(() => OnGetItemWhenUnlockShip(ship));
        Unlock(ship);
        GameTracking.TrackSpendVirtualCurrency(ship.id.ToString(CultureInfo.InvariantCulture), ship.CoinPrice);
        GameTracking.TrackingButtonPress("btn_buyCoin");
        GameTracking.TrackWeaponPurchased(ship.id.ToString(CultureInfo.InvariantCulture), Currency.Coin);
    }

    public override void OnBuyByGem(Ship ship)
    {
        GameResource.PlayerInventory.Remove(ship.GemPrice);
        ShowUnlocked(ship).OnOneTimeHide(() => OnGetItemWhenUnlockShip(ship));
        Unlock(ship);
        var id = ship.id.ToString(CultureInfo.InvariantCulture);
        GameTracking.TrackSpendVirtualCurrency(id, ship.GemPrice);
        GameTracking.TrackingButtonPress("btn_buyGem");
        GameTracking.TrackWeaponUnlocked(id, UnlockWay.Currency);
        GameTracking.TrackWeaponPurchased(id, Currency.Gem);
    }

    /// <summary>Buys the ship's pack; the ship is given once it has been paid for.</summary>
    public void OnBuyByPack(Ship ship)
    {
        if (ship.PackPrice is not { } pack)
            return;

        ShopHelper.Buy(
            pack,
            () =>
            {
                // The pack's own action usually gives the ship, and the shop then shows it.
                if (ship.IsUnlocked)
                {
                    CallReload();
                }
                else
                {
                    ShowUnlocked(ship);
                    Unlock(ship);
                }

                var id = ship.id.ToString(CultureInfo.InvariantCulture);
                GameTracking.TrackWeaponUnlocked(id, UnlockWay.IAP);
                GameTracking.TrackWeaponPurchased(id, Currency.IAP);
            },
            null
        );
    }

    /// <summary>The gift that comes with a ship bought with coins or gems: some of its rental passes.</summary>
    public void OnGetItemWhenUnlockShip(Ship ship)
    {
        var rentals = new ItemStack(ship.GetIDShipConsume(), GiftedRentals);
        GameResource.PlayerInventory.Add(rentals);
        Payout.Show(rentals).SetDoubleButtonState(false, false);
    }

    public void OnStatUpgrade(IStat stat)
    {
        PlayUpgradeEffect();
        OnUpgrade(Model!, stat);
        Reload(false);
    }

    public void OnUpgrade(Ship ship, IStat stat)
    {
        var next = stat.GetStatLevel(stat.CurrentLevel) ?? new();
        GameResource.PlayerInventory.Remove(next.cost);
        GameResource.PlayerInventory.Remove(next.chipCost);
        ship.UpdateStat(stat.Type);
        CallReload();
        EventDispatcher.Instance.Dispatch(EventKey.OnUpgradeShip);

        var id = ship.id.ToString(CultureInfo.InvariantCulture);
        GameTracking.TrackSpendVirtualCurrency("upgradeShip" + id, next.cost);
        GameTracking.TrackingButtonPress("btn_" + stat.NameButton);
        GameTracking.TrackWeaponUpgraded(id, next.cost);
    }

    public void OnShipEvolve(ShipEvolveView view)
    {
        var ship = Model!;
        GameResource.PlayerInventory.Remove(ship.GetEvolve(ship.CurrentLevelEvolve + 1).cost);
        ship.UpdateEvolve();
        Reload(false);
        PlayUpgradeEffect();
    }

    /// <summary>Flies the ship in a short match of its own, for nothing, and comes back here.</summary>
    public void OnTryClicked()
    {
        if (Model is not { } ship)
            return;

        var location = GameTracking.TrackingButtonPress("btn_try");
        TryFlight.Start(
            location,
            isTryShip: true,
            ship.id,
            droneId: -1,
            ship.ShipIndex,
            ship.GetIndexOfSkin(ship.GetSkinToShow())
        );
    }

    /// <summary>Opens the ship's skins over the hangar, which waits beneath them.</summary>
    public void OnSkinClicked()
    {
        if (Model is not { } ship || HomeHUD.Optional is not { } home)
            return;

        var location = GameTracking.TrackingButtonPress("btn_skin");
        var panel = home.Show<SkinPanel>(pauseCurrent: true);
        panel.SetTarget(ship);
        panel.ReportShownFrom(location);
    }

    public void OnChipClicked()
    {
        if (Model is not { } ship)
            return;

        PopupHUD
            .Instance.Show<PopupCurrnetEvolve>()
            .SetShipToShow(ship)
            .SetTile(Localization.Transition("LocalShip/title_evolve"));
    }

    public void OnFusingClicked()
    {
        if (Model?.ComboFusion is { } combo)
            FusingPopup.Open(combo);
    }

    protected override void StartSlot()
    {
        base.StartSlot();
        chipButton?.AddListener(OnChipClicked);
        fusingButton?.AddListener(OnFusingClicked);
        buyByCoinButton?.AddListener(() => Buy(OnBuyByCoin));
        buyByGemButton?.AddListener(() => Buy(OnBuyByGem));
        buyByPackButton?.AddListener(() => Buy(OnBuyByPack));
        tryButton?.AddListener(OnTryClicked);
        skinButton?.AddListener(OnSkinClicked);
    }

    protected override void OnDisabled() => shipTween?.Kill();

    private static GetRewardPopup ShowUnlocked(Ship ship) =>
        Payout.Show(new ItemStack(ship.id, 1)).SetDoubleButtonState(false, false);

    private void Buy(Action<Ship> buy)
    {
        if (Model is not { } ship)
            return;

        buy(ship);
        Show();
    }

    private void Unlock(Ship ship)
    {
        ship.Unlock();
        SeasonGameData.Instance.usedShipConsume = ship.GetIDShipConsume();
        CallReload();
    }

    private void ShowPrices(Ship ship)
    {
        var inventory = GameResource.PlayerInventory;
        var level = PrefData.UnlockLevelCampain + 1;
        var isLocked = !ship.IsUnlocked;
        var requirement = ShipTexts.Format("Generic/msg_require_level", ship.LevelRequire);

        var coinShown = isLocked && !ship.CoinPrice.IsEmpty;
        var coinReached = level >= ship.LevelRequire || ship.IgnoreCoinRequire;
        var canPayCoins = coinReached && Holdings.Holds(ship.CoinPrice);
        buyByCoinButton.Present(canPayCoins, coinShown);
        buyByCoinNotiGraphic.SetState(coinShown && canPayCoins);
        SetCoinPrice(ship.CoinPrice, coinShown);
        buyByCoinRequireText.Present(coinReached ? "" : requirement, coinShown);

        var gemShown = isLocked && !ship.GemPrice.IsEmpty;
        var gemReached = level >= ship.LevelRequire || ship.IgnoreGemRequire;
        var canPayGems = gemReached && Holdings.Holds(ship.GemPrice);
        buyByGemButton.Present(canPayGems, gemShown);
        buyByGemNotiGraphic.SetState(gemShown && canPayGems);
        var fragments =
            ship.id == fragmentShowOnItem
                ? inventory.GetItem(ship.GemPrice.Id).Amount.ToString(CultureInfo.InvariantCulture)
                    + "/"
                    + ship.GemPrice.Amount.ToString(CultureInfo.InvariantCulture)
                : "";
        SetGemPrice(ship.GemPrice, fragments, gemShown);
        buyByGemRequireText.Present(gemReached ? "" : requirement, gemShown);

        var packShown = isLocked && ship.PackPrice is not null;
        var packReached = level >= ship.LevelRequire || ship.IgnorePackRequire;
        buyByPackButton.Present(packReached, packShown);
        buyByPackRequireText.Present(packReached ? "" : requirement, packShown);
        costPackPrice.Present(ship.PackPrice?.CurrentLocalizedPriceString, packShown);
    }

    private void UpdateShipSimulate(bool reload)
    {
        var bus = EventDispatcher.Instance;
        bus.Dispatch(new Simulate.ChangeSimulate(false));
        if (!reload)
        {
            OnMoveAppearCompleted();
            return;
        }

        var ship = Model!;
        bus.Dispatch(new Simulate.ChangeShip(GameResource.ShipData.GetIndexShip(ship), -1));
        bus.Dispatch(new Simulate.ChangeLevelEvolve(ship.CurrentLevelEvolve));
        shipTween?.Kill();
        shipTween = Tweens
            .Delay(AppearDelay, () => bus.Dispatch(new Simulate.MoveAppear(OnMoveAppearCompleted)))
            .BoundTo(this);
    }

    private void OnMoveAppearCompleted()
    {
        if (Model is not { } ship)
            return;

        var bus = EventDispatcher.Instance;
        bus.Dispatch(new Simulate.ChangeLevelEvolve(ship.CurrentLevelEvolve));
        bus.Dispatch(new Simulate.ChangeAnimation(ship.IdleAnim, true, StartShootSimulate));
    }

    private void StartShootSimulate()
    {
        if (!Object.ActiveInHierarchy || Model is not { } ship)
            return;

        var bus = EventDispatcher.Instance;
        if (ship.CurrentLevelEvolve <= 0)
        {
            bus.Dispatch(new Simulate.ChangeSimulate(true));
            level = 0;
            ChangeLevelBullet();
            return;
        }

        SoundManager.Optional?.PlayStartEvolveEffect();
        bus.Dispatch(
            new Simulate.ChangeAnimationType(
                AnimationType.EvolveStart,
                false,
                () =>
                {
                    if (!Object.ActiveInHierarchy)
                        return;

                    bus.Dispatch(new Simulate.ChangeSimulate(true));
                    level = 0;
                    ChangeLevelBullet();
                    bus.Dispatch(new Simulate.PlayEvolveEffect());
                }
            )
        );
    }

    // Shows the ship's guns one level after another, up to the level of its Power.
    private void ChangeLevelBullet()
    {
        if (Model is not { } ship)
            return;

        var bus = EventDispatcher.Instance;
        bus.Dispatch(new Simulate.ChangeLevelBullet(level));
        level++;
        var power = ship.GetStat(StatType.Power);
        var limit = ship.IsUnlocked ? power?.CurrentLevel ?? 0 : power?.StartupLevel ?? 0;
        if (level < limit)
        {
            shipTween?.Kill();
            shipTween = Tweens
                .Delay(
                    BulletLevelSeconds,
                    () =>
                    {
                        if (Object.ActiveInHierarchy)
                            ChangeLevelBullet();
                    }
                )
                .BoundTo(this);
            return;
        }

        bus.Dispatch(new Simulate.ChangeLevelBullet(int.MinValue));
        bus.Dispatch(new Simulate.ChangeLevelEvolve(int.MinValue));
        bus.Dispatch(new Simulate.ChangeSimulate(false));
        if (ship.CurrentLevelEvolve <= 0)
        {
            bus.Dispatch(new Simulate.ChangeAnimation(ship.IdleAnim, true, null));
            return;
        }

        SoundManager.Optional?.PlayEndEvolveEffect();
        bus.Dispatch(
            new Simulate.ChangeAnimationType(
                AnimationType.EvolveEnd,
                false,
                () =>
                {
                    if (Object.ActiveInHierarchy)
                        bus.Dispatch(new Simulate.ChangeAnimation(ship.IdleAnim, true, null));
                }
            )
        );
    }
}
