/*
 * Charges for a turn in one of three ways and keeps the matching button and label up to date. Each
 * way records the cost first, then refreshes its own part of the screen, and only then calls
 * RotateSpin. The two free ways compare a saved time with the clock, and their load methods hand
 * themselves to the countdown as its end, so a wait that runs out opens the button again by the
 * same path that closed it.
 */
using Vantorel.Data.Bonuses;

namespace Vantorel.Shop.Spins;

/// <summary>
/// What a turn costs: the free turn and its wait, the day's bonus turns, the advert's hour, and the price in items.
/// </summary>
public partial class SpinShower
{
    /// <summary>Daily bonus turns not yet taken; below zero when the bonus has shrunk since.</summary>
    private static int BonusTurnsLeft =>
        (int)BenefitSystem.GetRealValueBonus(BonusEnum.FreeSpin) - PrefData.NumberFreeSpinUsedToday;

    private static bool FreeTurnReady => Clock.Now >= Saved.FreeSpinDateTimeReady;

    public void OnSpinButtonClicked()
    {
        // Bonus turns go first, and the hourly turn is touched only when none is left. With a
        // bonus of 2 and 1 used, this click makes it 2 used; the next one starts the wait, which
        // is 45 minutes if the countdown bonus is 15.
        if (BonusTurnsLeft <= 0)
            Saved.FreeSpinDateTimeReady = Clock.Now.AddMinutes(
                60 - BenefitSystem.GetRealValueBonus(BonusEnum.FreeSpinCountdown)
            );
        else
            PrefData.NumberFreeSpinUsedToday++;

        LoadFreeSpinTurn();
        RotateSpin();
        GameTracking.TrackingButtonPress("btn_playSpin");
        EventDispatcher.Instance.Dispatch(EventKey.OnLuckySpinNoti);
    }

    public void OnAdsButtonClicked()
    {
        var previous = GameTracking.TrackingButtonPress(AdvertOffer.ButtonName);
        AdvertOffer
            .Watch(() =>
            {
                // The hour starts inside the callback, not at the press, so a press alone costs
                // the player nothing.
                Saved.FreeSpinAdsDateTimeReady = Clock.Now.AddHours(1);
                LoadFreeSpinAds();
                RotateSpin();
                GameTracking.TrackingVideoRewardButtonEvent("videoreward_spin", "Spin");
                EventDispatcher.Instance.Dispatch(EventKey.OnLuckySpinNoti);
            })
            ?.SetCurrentNameFrame(Messages.FailureName)
            .SetPreviousNameFrame(previous);
    }

    public void OnBuyButtonClicked()
    {
        // Held in a local because LoadPrice puts a new stack in the field before the spending is
        // tracked.
        var paid = curretnPriceSpin;
        if (!GameResource.PlayerInventory.IsEnough(paid))
            return;

        GameResource.PlayerInventory.Remove(paid);
        LoadPrice();
        RotateSpin();
        GameTracking.TrackSpendVirtualCurrency("luckySpin", paid);
        GameTracking.TrackingButtonPress("btn_buyCoin");
    }

    private void LoadPrice()
    {
        // A combat power exactly at highCP already pays the higher price.
        var basePrice = CombatPowerCalculator.TotalCombatPower() < highCP ? price : priceHighCP;
        var discount = BenefitSystem.GetRealValueBonus(BonusEnum.SpinCost);
        // The discount is in percent and the result is cut, not rounded: 15 items at 10 percent
        // off come to 13.5 and cost 13.
        curretnPriceSpin = new(basePrice.Id, (int)MathF.Truncate((1 - discount / 100) * basePrice.Amount));
        priceDisplayer.Present(curretnPriceSpin);
        var affordable = GameResource.PlayerInventory.IsEnough(curretnPriceSpin);
        buyButton.Present(affordable, affordable);
    }

    private void LoadFreeSpinTurn()
    {
        var ready = FreeTurnReady;
        var bonusLeft = BonusTurnsLeft;
        // Counts both sorts of free turn. A bonus that has shrunk below what was used counts as
        // zero, so -1 left with the hourly turn ready still shows 1.
        freeSpinText.SetText("LuckySpin/title_free_spin", true, Math.Max(bonusLeft, 0) + (ready ? 1 : 0));
        spinButton.Present(ready || bonusLeft > 0);
        EventDispatcher.Instance.Dispatch(EventKey.OnFreeSpinTurnReady);

        // Stopped before anything is decided, so that a countdown from an earlier load cannot go
        // on writing over the label.
        spinTimer.Stop();
        var countdown = spinTimerContent.Object?.Parent;
        // The wait is shown only when neither sort of turn is left; while bonus turns remain it
        // stays hidden.
        if (!ready && bonusLeft <= 0)
        {
            countdown?.Active = true;
            var wait = Saved.FreeSpinDateTimeReady - Clock.Now;
            spinTimerContent.SetText(Countdowns.Clock(wait), false);
            spinTimer.Countdown(
                wait,
                left => spinTimerContent.SetText(Countdowns.Clock(left), false),
                LoadFreeSpinTurn,
                ignoreTimescale: true
            );
            return;
        }

        countdown?.Active = false;
        EventDispatcher.Instance.Dispatch(EventKey.OnFreeAdsGiftReady);
    }

    private void LoadFreeSpinAds()
    {
        var ready = Clock.Now >= Saved.FreeSpinAdsDateTimeReady;
        adsButton.Present(ready);
        EventDispatcher.Instance.Dispatch(EventKey.OnFreeSpinAdsReady);

        adsTimer.Stop();
        freeTimerContent.SetVisible(!ready);
        if (ready)
        {
            EventDispatcher.Instance.Dispatch(EventKey.OnFreeSpinAdsReady);
            return;
        }

        var wait = Saved.FreeSpinAdsDateTimeReady - Clock.Now;
        ShowAdsWait(wait);
        adsTimer.Countdown(wait, ShowAdsWait, LoadFreeSpinAds, ignoreTimescale: true);
    }

    private void ShowAdsWait(TimeSpan left) =>
        freeTimerContent.Say(
            Phrase.Format("{0} {1}", Phrase.Key("LuckySpin/msg_next_free_spin"), Countdowns.Clock(left))
        );
}
