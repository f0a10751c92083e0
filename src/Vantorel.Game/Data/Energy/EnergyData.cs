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

    private const int RegeneratePasses = 4;

    public int MaxEnergy => maxEnergy + (int)BenefitSystem.GetRealValueBonus(BonusEnum.MaxEnergy);
    public int GetEnergySecond => getEnergySecond;
    public RewardEnergyData RewardEnergyData => rewardEnergyData;
    public BuyEnergyData GemBuy => gemBuy;
    public BuyEnergyData AdsBuy => adsBuy;

    /// <summary>A period of no time at all would make every point due at once.</summary>
    private TimeSpan Period => TimeSpan.FromSeconds(Math.Max(1, getEnergySecond));

    private static int Energy => GameResource.PlayerInventory.GetItem(ItemIds.Energy).Amount;

    /// <summary>Never past the end of the calendar, however far the clock has run.</summary>
    private static DateTime Later(DateTime from, long ticks) =>
        new(from.Ticks + Math.Min(ticks, DateTime.MaxValue.Ticks - from.Ticks), from.Kind);

    /// <summary>The profile key of <see cref="EnergyTimeReady"/>.</summary>
    public static string EnergyTimeKey => ProfileKeys.Key.EnergyTimeKey;

    /// <summary>When the next point is due.</summary>
    public DateTime EnergyTimeReady
    {
        get => PrefSaver.instance.EnergyTimeReady;
        set => PrefSaver.instance.EnergyTimeReady = value;
    }

    /// <summary>
    /// Pays the points due by <paramref name="now"/>, time away included, up to the cap, and moves the ready time on by
    /// whole periods. Returns the wait for the next point, or null when the cap is reached and the clock stops.
    /// </summary>
    public TimeSpan? Regenerate(DateTime now)
    {
        // One pass pays every point due; a second only sees the cap reached or the next point ahead. The bound keeps a
        // slip in that reasoning from turning into a loop without end.
        for (var pass = 0; pass < RegeneratePasses; pass++)
        {
            var missing = MaxEnergy - Energy;
            if (missing <= 0)
            {
                PrefSaver.instance.IsEnergyRegen = false;
                return null;
            }

            if (!PrefSaver.instance.IsEnergyRegen)
            {
                PrefSaver.instance.IsEnergyRegen = true;
                EnergyTimeReady = Later(now, Period.Ticks);
            }

            var wait = EnergyTimeReady - now;
            if (wait > TimeSpan.Zero)
                return wait;

            var due = 1 + -wait.Ticks / Period.Ticks;
            EnergyTimeReady = Later(EnergyTimeReady, Period.Ticks * due);
            GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Energy, (int)Math.Min(due, missing)));
        }

        Logs.LogError($"[ENERGY] The clock did not settle in {RegeneratePasses} passes; ready at {EnergyTimeReady:O}");
        return Period;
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
