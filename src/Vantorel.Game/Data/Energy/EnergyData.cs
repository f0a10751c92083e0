using Vantorel.Data.Bonuses;

namespace Vantorel.Data.Energy;

/// <summary>How energy comes back, what more of it costs, and what a newcomer is given.</summary>
public class EnergyData : Asset, ISaveable
{
    public RewardEnergyData rewardEnergyData = new();
    public BuyEnergyData gemBuy = new();
    public BuyEnergyData adsBuy = new();

    /// <summary>Seconds for each point.</summary>
    public int getEnergySecond = 150;

    public int maxEnergy = 100;

    public int MaxEnergy => maxEnergy + (int)BenefitSystem.GetRealValueBonus(BonusEnum.MaxEnergy);
    public int GetEnergySecond => getEnergySecond;
    public RewardEnergyData RewardEnergyData => rewardEnergyData;
    public BuyEnergyData GemBuy => gemBuy;
    public BuyEnergyData AdsBuy => adsBuy;

    /// <summary>The profile key of <see cref="EnergyTimeReady"/>.</summary>
    public static string EnergyTimeKey => ProfileKeys.Key.EnergyTimeKey;

    /// <summary>When the next point is due.</summary>
    public DateTime EnergyTimeReady
    {
        get => PrefSaver.instance.EnergyTimeReady;
        set => PrefSaver.instance.EnergyTimeReady = value;
    }

    public void ResetRemain()
    {
        gemBuy.ResetRemain();
        adsBuy.ResetRemain();
    }

    public string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                rewardEnergyDataSave = rewardEnergyData.SaveToJson(),
                gemBuy = gemBuy.SaveToJson(),
                adsBuy = adsBuy.SaveToJson(),
            }
        );

    public void LoadFromJson(string? json)
    {
        var saved = SavedJson.Read<SaveData>(json);
        rewardEnergyData.LoadFormJson(saved?.rewardEnergyDataSave);
        gemBuy.LoadFromJson(saved?.gemBuy);
        adsBuy.LoadFromJson(saved?.adsBuy);
    }

    private sealed class SaveData
    {
        public string? rewardEnergyDataSave;
        public string? gemBuy;
        public string? adsBuy;
    }
}
