using System.Globalization;
using Vantorel.Data.Modes;
using Vantorel.Shop;

namespace Vantorel.UI.Ships;

/// <summary>A locked ship's prices in coins, gems or a store pack, what it requires, and its buying.</summary>
public partial class DetailShipDisplayer
{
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
}
