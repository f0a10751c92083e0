using System.Globalization;
using Vantorel.Data.Energy;

namespace Vantorel.Hud.Starts;

/// <summary>
/// Sells energy to a player who has too little to start: a few times a day for gems, and a few times for an advert.
/// The player then presses fight again.
/// </summary>
public class BuyEnergyPopup : BasePopup
{
    private const string RewardName = "getRewardMenu";

    public required BuyEnergyDisplayer gemDisplayer;
    public required BuyEnergyDisplayer adsDisplayer;

    /// <summary>To what the clock fills energy, and how fast: the counter opens this popup, and shows only the cap.</summary>
    public Text? refillText;

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.SetTitleKey("Generic/title_buy_energy");
        var energy = GameResource.EnergyData;
        gemDisplayer.SetData(energy.GemBuy).OnBuy(OnBuyEnergyByGem).Show();
        adsDisplayer.SetData(energy.AdsBuy).OnBuy(OnBuyEnergyByAds).Show();
        refillText.Present(Refill(energy));
    }

    /// <summary>The cap that the clock fills to, one point a period, with what the VIP level and the cards add to it.</summary>
    public static Phrase Refill(EnergyData energy)
    {
        var every = TimeSpan.FromSeconds(energy.GetEnergySecond).ToString(@"m\:ss", CultureInfo.InvariantCulture);
        var cap = energy.MaxEnergy;
        var added = cap - energy.maxEnergy;
        return added > 0
            ? Words.Format("Generic/txt_energy_refill_bonus", cap, energy.maxEnergy, added, every)
            : Words.Format("Generic/txt_energy_refill", cap, every);
    }

    private static void Congratulate(ItemStack energy)
    {
        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        Payout.Show(energy).SetCurrentNameFrame(RewardName).ReportShownFrom(previous);
    }

    private void OnBuyEnergyByGem(BuyEnergyDisplayer displayer)
    {
        var offer = GameResource.EnergyData.GemBuy;
        if (offer.CurrentRemain <= 0)
            return;
        if (!StartCost.IsHeld(offer.Price))
        {
            Messages.NotEnough(offer.Price.Item!);
            return;
        }

        var inventory = GameResource.PlayerInventory;
        inventory.Remove(offer.Price);
        inventory.Add(offer.Item);
        offer.CurrentRemain--;
        displayer.Reload();
        Congratulate(offer.Item);
    }

    private void OnBuyEnergyByAds(BuyEnergyDisplayer displayer)
    {
        var offer = GameResource.EnergyData.AdsBuy;
        if (offer.CurrentRemain <= 0)
            return;

        var failed = AdvertOffer.Watch(() =>
        {
            offer.CurrentRemain--;
            GameResource.PlayerInventory.Add(offer.Item);
            displayer.Reload();
            Congratulate(offer.Item);
            GameTracking.TrackingVideoRewardButtonEvent("videoreward_freeenergy", "Ad Energy");
        });
        if (failed is null)
            Navigation.ReportReturnFrom(GetCurrentNameFrame());
        else
            failed.SetCurrentNameFrame(Messages.FailureName).SetPreviousNameFrame(GetCurrentNameFrame());
    }
}
