using System.Globalization;
using Vantorel.Frontend.Hangar;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Skins;
using Vantorel.Popups.Fusion;

namespace Vantorel.UI.Ships;

/// <summary>
/// The hangar's page of a ship: how it is bought, its stats and their upgrades, its evolution, and a try match.
/// A locked ship shows its prices; an owned one its stat lines.
/// </summary>
public partial class DetailShipDisplayer : BaseDetailShipDisplayer
{
    public const int GiftedRentals = 5;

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

        PopupHUD.Instance.Show<PopupCurrnetEvolve>().SetShipToShow(ship).SetTitleKey("LocalShip/title_evolve");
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
}
