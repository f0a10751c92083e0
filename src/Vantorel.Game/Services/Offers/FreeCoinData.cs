/*
 * Keeps one moment, AdsReadyTime, from which the wait is judged: a watched advert moves it ahead
 * by the cooldown, and a reset sets it to now. It is saved as text in a fixed, culture-independent
 * format, to the whole second.
 */
using System.Globalization;

namespace Vantorel.Services.Offers;

/// <summary>A gift of coins for an advert, and the wait until the next.</summary>
public class FreeCoinData : Asset, ISaveable
{
    private const int BaseCoins = 10_000;
    private const int CoinsPerLevel = 600;
    private const string TimeFormat = "dd/MM/yyyy HH:mm:ss";

    /// <summary>In seconds.</summary>
    public int adsCooldownTime;

    public int AdsCooldownTime => adsCooldownTime;
    public DateTime AdsReadyTime { get; private set; }
    /// <summary>
    /// Grows with progress: at an UnlockLevelCampain of 5 it is 10,000 + 600 × 5 = 13,000 coins.
    /// </summary>
    public ItemStack AdsReward => new(ItemIds.Coin, BaseCoins + CoinsPerLevel * PrefData.UnlockLevelCampain);

    public void WatchAdsComplete() => AdsReadyTime = Clock.Now.AddSeconds(adsCooldownTime);

    public void Reset() => AdsReadyTime = Clock.Now;

    public string SaveToJson() =>
        SavedJson.Write(new SaveData { t = AdsReadyTime.ToString(TimeFormat, CultureInfo.InvariantCulture) });

    public void LoadFromJson(string? json)
    {
        // A null record makes the offer ready at once.
        if (SavedJson.Read<SaveData>(json) is { } saved)
            AdsReadyTime = SavedText.DateOf(saved.t, TimeFormat);
        else
            Reset();
    }

    private sealed class SaveData
    {
        public string? t;
    }
}
