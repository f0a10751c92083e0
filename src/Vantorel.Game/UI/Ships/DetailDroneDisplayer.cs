using System.Globalization;
using Vantorel.Shop;
using static Vantorel.UI.Ships.Holdings;

namespace Vantorel.UI.Ships;

/// <summary>
/// The hangar's page of a drone: bought with coins and tickets, with gems or through its pack, once the campaign and
/// the drone before it allow; an owned drone shows its one stat, raised with coins or with tickets.
/// </summary>
public class DetailDroneDisplayer : BaseDetailShipDisplayer
{
    public ButtonBase? tryButton;
    public ButtonBase? buyByCoinButton;
    public ButtonBase? buyByGemButton;
    public UNotiGraphic buyByCoinNotiGraphic = new();
    public UNotiGraphic buyByGemNotiGraphic = new();

    /// <summary>The two parts of the coin price: the drone's tickets and its coins.</summary>
    public ItemCollectionDisplayer? costCoinDisplayer;

    /// <summary>The gem price, or the pack's store price when the drone has no gem price.</summary>
    public ItemDisplayer? costGemButtonDisplayer;
    public Text? requireText;

    /// <summary>On an owned drone: it is not chosen for a match but joins one when an enemy drops it.</summary>
    public Text? pickupText;
    public SimpleDroneStatDisplayer? droneStatDisplayer;

    public override void Reload(bool reloadSkeleton)
    {
        base.Reload(reloadSkeleton);
        if (Model is not { } drone)
        {
            SetCoinPrice(ItemStack.Empty, ItemStack.Empty, false);
            SetGemPrice(ItemStack.Empty, false);
            SetRequireContent(null, false);
            SetCoinButtonState(false, false).SetGemButtonState(false, false);
            SetPickupNote(false);
            return;
        }

        SetCoinPrice(drone.Price, drone.CoinPrice, true);
        if (drone.GemPrice.IsEmpty)
        {
            SetGemPrice(ItemStack.Empty, false);
            if (drone.PackPrice is { } pack)
                SetPrice(pack.CurrentLocalizedPriceString, true);
        }
        else
        {
            SetPrice(null, false);
            SetGemPrice(drone.GemPrice, !drone.IsUnlocked);
        }

        SetPickupNote(drone.IsUnlocked);
        var levelOk = PrefData.UnlockLevelCampain + 1 >= drone.LevelRequire;
        if (drone.IsUnlocked)
        {
            SetRequireContent(null, false);
            SetStats(drone.stats.FirstOrDefault(), true);
        }
        else
        {
            SetStats(null, false);
            SetRequireContent(RequirementOf(drone, ref levelOk), true);
        }

        var coinShown = !drone.IsUnlocked;
        var canPayCoins = levelOk && Holds(drone.CoinPrice) && Holds(drone.Price);
        SetCoinButtonState(canPayCoins, coinShown);
        buyByCoinNotiGraphic.SetState(coinShown && canPayCoins);

        var gemShown = !drone.IsUnlocked && (!drone.GemPrice.IsEmpty || drone.PackPrice is not null);
        var canPayGems = levelOk && Holds(drone.GemPrice);
        SetGemButtonState(canPayGems, gemShown);
        buyByGemNotiGraphic.SetState(gemShown && canPayGems);
    }

    public DetailDroneDisplayer SetCoinPrice(ItemStack ticketPrice, ItemStack coinPrice, bool show)
    {
        if (!costCoinDisplayer.Exists())
            return this;

        costCoinDisplayer!.Object.Active = show;
        if (show)
            costCoinDisplayer.ShowAll([ticketPrice, coinPrice]);
        return this;
    }

    public DetailDroneDisplayer SetGemPrice(ItemStack item, bool show)
    {
        costGemButtonDisplayer.Present(item, show);
        return this;
    }

    /// <summary>Writes a store price in the gem price's place, with nothing else of it drawn.</summary>
    public DetailDroneDisplayer SetPrice(Phrase text, bool show)
    {
        costGemButtonDisplayer.Present(null, show);
        if (show && costGemButtonDisplayer is SimpleItemDisplayer simple)
            simple.SetDescription(text);
        return this;
    }

    public DetailDroneDisplayer SetRequireContent(Phrase text, bool show)
    {
        requireText.Present(text, show);
        return this;
    }

    public DetailDroneDisplayer SetPickupNote(bool show)
    {
        if (pickupText.Exists())
            pickupText!.Object.Active = show;
        return this;
    }

    public DetailDroneDisplayer SetStats(IStat? stat, bool show)
    {
        if (!droneStatDisplayer.Exists())
            return this;

        droneStatDisplayer!.Object.Active = show;
        if (!show)
            return this;

        droneStatDisplayer.OneTicketUpdate(OnTicketUpgrade).OnUpdate(OnStatUpgrade);
        droneStatDisplayer.SetModel(stat).Show();
        return this;
    }

    public DetailDroneDisplayer SetCoinButtonState(bool interactable, bool show)
    {
        buyByCoinButton.Present(interactable, show);
        return this;
    }

    public DetailDroneDisplayer SetGemButtonState(bool interactable, bool show)
    {
        buyByGemButton.Present(interactable, show);
        return this;
    }

    public void OnStatUpgrade(IStat stat) => Upgrade(stat, isTicket: false);

    public virtual void OnTicketUpgrade(IStat stat) => Upgrade(stat, isTicket: true);

    /// <summary>Tickets pay every ticket cost of the level; otherwise the level's one cost is paid.</summary>
    public static ItemStack[] GetCosts(StatLevel level, bool isTicket) =>
        isTicket ? level.GetTicketCosts() : [level.cost];

    public void OnUpgrade(Ship drone, IStat stat, bool isTicket)
    {
        var id = drone.id.ToString(CultureInfo.InvariantCulture);
        foreach (var cost in GetCosts(stat.GetStatLevel(stat.CurrentLevel) ?? new(), isTicket))
        {
            GameResource.PlayerInventory.Remove(cost);
            GameTracking.TrackSpendVirtualCurrency("upgradeDrone" + id, cost);
            GameTracking.TrackWeaponUpgraded(id, cost);
        }

        drone.UpdateStat(stat.Type);
        CallReload();
        EventDispatcher.Instance.Dispatch(EventKey.OnUpgradeShip);
        GameTracking.TrackingButtonPress("btn_" + stat.NameButton);
    }

    public override void OnBuyByCoin(Ship drone)
    {
        GameResource.PlayerInventory.Remove(drone.CoinPrice);
        GameResource.PlayerInventory.Remove(drone.Price);
        ShowUnlocked(drone);
        Unlock(drone);
        var id = drone.id.ToString(CultureInfo.InvariantCulture);
        GameTracking.TrackSpendVirtualCurrency(id, drone.CoinPrice);
        GameTracking.TrackingButtonPress("btn_buyCoin");
        GameTracking.TrackWeaponPurchased(id, Currency.Coin);
    }

    /// <summary>Pays the gem price, or, for a drone that has none, buys its pack and gives the drone once paid.</summary>
    public override void OnBuyByGem(Ship drone)
    {
        var id = drone.id.ToString(CultureInfo.InvariantCulture);
        if (!drone.GemPrice.IsEmpty)
        {
            GameResource.PlayerInventory.Remove(drone.GemPrice);
            ShowUnlocked(drone);
            Unlock(drone);
            GameTracking.TrackSpendVirtualCurrency(id, drone.GemPrice);
            GameTracking.TrackingButtonPress("btn_buyGem");
            GameTracking.TrackWeaponUnlocked(id, UnlockWay.Currency);
            GameTracking.TrackWeaponPurchased(id, Currency.Gem);
            return;
        }

        if (drone.PackPrice is not { } pack)
            return;

        ShopHelper.Buy(
            pack,
            () =>
            {
                if (!drone.IsUnlocked)
                {
                    ShowUnlocked(drone);
                    Unlock(drone);
                }

                GameTracking.TrackWeaponUnlocked(id, UnlockWay.IAP);
                GameTracking.TrackWeaponPurchased(id, Currency.IAP);
                Show();
            },
            null
        );
    }

    /// <summary>Flies the drone beside the first starter ship in a short match, and comes back here.</summary>
    public void OnTryButtonClicked()
    {
        if (Model is not { } drone)
            return;

        var location = GameTracking.TrackingButtonPress("btn_try");
        TryFlight.Start(location, isTryShip: false, TryFlight.StarterShipId, drone.id, shipIndex: 0, skinIndex: -1);
    }

    protected override void StartSlot()
    {
        base.StartSlot();
        buyByCoinButton?.AddListener(() => Buy(OnBuyByCoin));
        buyByGemButton?.AddListener(() => Buy(OnBuyByGem));
        tryButton?.AddListener(OnTryButtonClicked);
    }

    private static Phrase RequirementOf(Ship drone, ref bool levelOk)
    {
        if (!levelOk)
            return ShipTexts.Format("LocalDrone/txt_require_level", drone.LevelRequire);

        if (drone is Drone { DroneRequire: { IsUnlocked: false } before })
        {
            levelOk = false;
            return ShipTexts.Format("LocalDrone/txt_require_unlock", Phrase.Key(before.DisplayName));
        }

        return "";
    }

    private void Upgrade(IStat stat, bool isTicket)
    {
        PlayUpgradeEffect();
        OnUpgrade(Model!, stat, isTicket);
        Reload(false);
    }

    private void Unlock(Ship drone)
    {
        drone.Unlock();
        CallReload();
    }
}
