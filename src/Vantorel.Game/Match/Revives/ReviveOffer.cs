/*
 * Runs one revive offer from popup to outcome. CheckRevive shows either the game over screen or a
 * popup whose buttons lead to WatchAdvert, Pay or Decline. Both ways of reviving call game.Revive
 * and then OfferAdSkill, which may pause the match again for a skill choice. The kind of offer is
 * fixed when the object is made, so each fall needs a new one.
 */
using System.Globalization;
using Vantorel.Frontend.Head;
using Vantorel.Hud.Defeats;
using Vantorel.Hud.Revives;
using Vantorel.Hud.Skills;
using Vantorel.Shop;

namespace Vantorel.Match.Revives;

/// <summary>Offers a fallen player another chance: once for coins, then three times for gems, or for an advert.</summary>
public sealed class ReviveOffer(Game game)
{
    /// <summary>
    /// A ReviveCount of 0 gets the coin offer, 1 to 3 get the gem offer, and 4 ends the match.
    /// </summary>
    private const int MaxRevives = 4;

    /// <summary>
    /// Stored rather than computed, so that the steps after game.Revive still follow the offer the
    /// player accepted, even if the count has moved on.
    /// </summary>
    private readonly bool isForCoins = game.ReviveCount == 0;

    /// <summary>False once the match's revives are used up.</summary>
    public bool IsOpen => game.ReviveCount < MaxRevives;

    public ItemStack Price => isForCoins ? new(ItemIds.Coin, game.CoinRevive) : new(ItemIds.Gem, game.GemRevive);

    public void CheckRevive()
    {
        // Read before any popup opens, as afterwards the popup itself could be the top frame.
        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? "null";
        if (!IsOpen)
        {
            ShowGameOver(previous);
            return;
        }

        var popup = PopupHUD.Instance.Show<RevivePopup>();
        popup
            .SetAdsState(AdsTracking.Instance.HasRewardVideo())
            .OnAds(() => WatchAdvert(popup))
            .SetCoinState(true)
            .OnCoin(() => Pay(popup))
            .SetCost(Price);
        Present(popup, previous);
    }

    private void Present(BasePopup popup, string previous) =>
        popup
            .SetMessage(Phrase.Key(isForCoins ? "Generic/txt_continue_to_play" : "Generic/txt_another_chance"))
            .OnPreClose(() => GameTracking.TrackingButtonPress(Frame.BackButtonName, popup))
            .OnClose(() => Decline(popup))
            .ReportShownFrom(previous);

    /// <summary>
    /// Everything happens in the callback, so asking for the video does not revive by itself.
    /// </summary>
    private void WatchAdvert(BasePopup popup) =>
        AdsTracking.Instance.ShowRewardVideo(() =>
        {
            GameTracking.TrackingButtonPress(AdvertOffer.ButtonName, popup);
            popup.Hide();
            Navigation.ReportReturnFrom(popup.GetCurrentNameFrame());
            game.Revive();
            OfferAdSkill();
            GameTracking.TrackingVideoRewardButtonEvent("videoreward_revive", "Revive");
        });

    private void Pay(BasePopup popup)
    {
        GameTracking.TrackingButtonPress(isForCoins ? "btn_buyCoin" : "btn_buyGem", popup);
        // Taken once, so that the check, the removal and the report use the same amount.
        var price = Price;
        if (!GameResource.PlayerInventory.IsEnough(price))
        {
            // The offer is not hidden on this path, and nothing has been taken yet.
            OpenShop();
            return;
        }

        GameResource.PlayerInventory.Remove(price);
        // The coin offer revives before it closes; the gem offer closes first.
        if (isForCoins)
        {
            game.Revive();
            popup.Hide();
        }
        else
        {
            popup.Hide();
            game.Revive();
        }

        // What is reported is the screen left on top, which may be the skill roulette.
        OfferAdSkill();
        Navigation.ReportReturnFrom(popup.GetCurrentNameFrame());
        GameTracking.TrackSpendVirtualCurrency(
            "revive",
            isForCoins ? Currency.Coin : Currency.Gem,
            price.amount.ToString(CultureInfo.InvariantCulture)
        );
    }

    private static void ShowGameOver(string previous) =>
        PopupHUD.Instance.Show<GameOverPopup>().ReportShownFrom(previous);

    /// <summary>
    /// The popup's own name is passed on as the screen that the game over popup came from.
    /// </summary>
    private void Decline(BasePopup popup)
    {
        if (!isForCoins && HeadHUD.Optional is { } head && head.ContainsActiveFrame<HeadPanel>())
            head.Hide<HeadPanel>();
        ShowGameOver(popup.GetCurrentNameFrame());
    }

    /// <summary>
    /// Must follow game.Revive, as it tests the state that the revive leaves. Only the coin offer
    /// leads here to a skill, and only with a video ready.
    /// </summary>
    private void OfferAdSkill()
    {
        // A revive that wins the match leaves nothing to use a skill on.
        if (isForCoins && game.IsState(GameState.Playing) && AdsTracking.Instance.HasRewardVideo())
        {
            game.Pause();
            PopupHUD.Instance.Show<ChooseSkillPopup>().ChooseAdSkill();
        }
    }

    private void OpenShop()
    {
        HeadHUD.ShowBar();
        var shop = PopupHUD.Instance.Show<ShopPanel>();
        // Opens on the tab for the currency that was short.
        shop.Tabs?.ForceSwitchTab(
            isForCoins ? ShopPanel.CoinTab : ShopPanel.GemTab,
            () => GameTracking.TrackingMenuShow(GameInfor.GetOnTopFrame())
        );
    }
}
