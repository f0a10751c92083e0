/*
 * Keeps the state of chests, pass packs, gifts and sale packs as single pairs of the profile, each
 * pair's key being a text from Key with the id joined to its end. Values go in and out through
 * PrefDatas, so a value that cannot be parsed comes back as the default and its pair is dropped.
 * Some reads also write: GetOrBegin stores a first date, the special gift count resets itself by
 * date, and the free advert gift starts its timer. Callers that only want to know whether
 * something was stored must therefore ask the HasKey-based methods before those reads.
 */
namespace Vantorel.Persistence;

/// <summary>
/// What is kept for each chest, subscription, login gift and sale pack, under a key that ends in its id.
/// </summary>
public partial class PrefSaver
{
    /// <summary>
    /// The first read stores DateTime.MinValue, so a chest that was never timed has a ready time
    /// already in the past.
    /// </summary>
    public DateTime GetOpenTimeReady(int chestId) => GetOrBegin(Key.ChestOpenTime + chestId, DateTime.MinValue);

    public void SetOpenTimeReady(int chestId, DateTime value) =>
        PrefDatas.SetDateTime(Key.ChestOpenTime + chestId, value);

    /// <summary>The free instant openings used since the last reset.</summary>
    public int GetFreeChestOpenTime(int chestId) => PrefDatas.GetInt(Key.FreeChestOpenTime + chestId);

    public void SetFreeChestOpenTime(int chestId, int value) =>
        PrefDatas.SetInt(Key.FreeChestOpenTime + chestId, value);

    /// <summary>
    /// With nothing stored this is DateTime's default, the earliest date, so any real time compares
    /// as later than the reset.
    /// </summary>
    public DateTime GetFreeChestOpenTimeReset(int chestId) =>
        PrefDatas.GetDateTime(Key.FreeChestOpenTimeReset + chestId);

    public void SetFreeChestOpenTimeReset(int chestId, DateTime value) =>
        PrefDatas.SetDateTime(Key.FreeChestOpenTimeReset + chestId, value);

    public int GetChestAdsWatched(int chestId) => PrefDatas.GetInt(Key.ChestAdsWatched + chestId);

    public void SetChestAdsWatched(int chestId, int value) => PrefDatas.SetInt(Key.ChestAdsWatched + chestId, value);

    public DateTime GetDailyLoginGiftCollectTime(int packId) =>
        PrefDatas.GetDateTime(Key.DailyGiftColelctTime + packId);

    public void SetDailyLoginGiftCollectTime(int packId, DateTime value) =>
        PrefDatas.SetDateTime(Key.DailyGiftColelctTime + packId, value);

    public DateTime GetDailyLoginGiftFinishTime(int packId) => PrefDatas.GetDateTime(Key.DailyGiftFinishTime + packId);

    public void SetDailyLoginGiftFinishTime(int packId, DateTime value) =>
        PrefDatas.SetDateTime(Key.DailyGiftFinishTime + packId, value);

    /// <summary>
    /// Only the presence of the finish time counts, so this stays true after that time has passed;
    /// GetSubscriptionStatus tells whether the pack still runs.
    /// </summary>
    public bool IsScribed(int packId) => PrefDatas.HasKey(Key.DailyGiftFinishTime + packId);

    /// <summary>
    /// The finish time itself is excluded: with a finish of 10 May, a Clock.Today of 9 May is
    /// active and 10 May is not. A pack with no stored time reads as the earliest date and is
    /// inactive.
    /// </summary>
    public bool GetSubscriptionStatus(int packId) => Clock.Today < GetDailyLoginGiftFinishTime(packId);

    public bool CanGetDailyLoginGiftToday(int packId) => Clock.Today >= GetDailyLoginGiftCollectTime(packId);

    /// <summary>
    /// Not a pure query: reading the count may reset it and move the login gift's date. With no
    /// maximum stored the limit is 0, so the answer is false.
    /// </summary>
    public bool HasFreeSpecialGift(int packId) =>
        GetFreeSpecialGiftNumberCollect(packId) < GetFreeSpecialGiftMaxCollect(packId);

    /// <summary>
    /// Once the login gift's date has passed, reading this resets the count and moves that date to tomorrow.
    /// </summary>
    public int GetFreeSpecialGiftNumberCollect(int packId)
    {
        // Strictly later, so on the stored date itself the count is kept. The date is shared with
        // CanGetDailyLoginGiftToday, and moving it here changes that answer too.
        if (Clock.Today > GetDailyLoginGiftCollectTime(packId))
        {
            // Moving the date is what ends the reset: without it, each further read today would
            // set the count back to 0 and collected gifts would be forgotten.
            SetDailyLoginGiftCollectTime(packId, Clock.Today.AddDays(1));
            SetFreeSpecialGiftNumberCollect(packId, 0);
        }

        return PrefDatas.GetInt(Key.SpecialGiftNumber + packId);
    }

    public void SetFreeSpecialGiftNumberCollect(int packId, int value)
    {
        Logs.Log($"SetFreeSpecialGiftNumberCollect: {value}");
        PrefDatas.SetInt(Key.SpecialGiftNumber + packId, value);
    }

    public int GetFreeSpecialGiftMaxCollect(int packId) => PrefDatas.GetInt(Key.SpecilGiftMax + packId);

    public void SetFreeSpecialGiftMaxCollect(int packId, int value)
    {
        Logs.Log($"SetFreeSpecialGiftMaxCollect: {value}");
        PrefDatas.SetInt(Key.SpecilGiftMax + packId, value);
    }

    public DateTime GetFreeAdsGiftDateTimeReady()
    {
        // The first read starts the timer at the present moment through the setter, so a mere read
        // can raise OnShopNoti.
        if (!PrefDatas.HasKey(Key.FreeAdsGiftTime))
            SetFreeAdsGiftDateTimeReady(Clock.Now);
        return PrefDatas.GetDateTime(Key.FreeAdsGiftTime);
    }

    public void SetFreeAdsGiftDateTimeReady(DateTime value)
    {
        PrefDatas.SetDateTime(Key.FreeAdsGiftTime, value);
        // Raised after the value is stored, so that a listener that reads the time back gets the
        // new one.
        EventDispatcher.Instance.Dispatch(EventKey.OnShopNoti);
    }

    /// <summary>
    /// Ask this before GetSalePackDateTimeOverTime, whose first read creates the key and makes this
    /// true.
    /// </summary>
    public bool HasSalePackOverTime(string key) => PrefDatas.HasKey(Key.SalePackOverTime + key);

    public DateTime GetSalePackDateTimeOverTime(string key) => GetOrBegin(Key.SalePackOverTime + key, Clock.Now);

    public void SetSalePackDateTimeOverTime(string key, DateTime value) =>
        PrefDatas.SetDateTime(Key.SalePackOverTime + key, value);

    /// <summary>
    /// -1 stands for nothing stored, since 0 is what a plain GetInt would give and could be taken
    /// for an index.
    /// </summary>
    public int GetCurrentPackIndex() => PrefDatas.GetInt(Key.SalePackId, -1);

    public void SetCurrentPackIndex(int value) => PrefDatas.SetInt(Key.SalePackId, value);

    public int GetRandomStarterPackId() => PrefDatas.GetInt(Key.StarterPackId);

    public void SetRandomStarterPackId(int value) => PrefDatas.SetInt(Key.StarterPackId, value);

    public bool GetPackBought(string id) => PrefDatas.GetBool(Key.PackBought + id);

    public void SetPackBought(string id, bool value) => PrefDatas.SetBool(Key.PackBought + id, value);

    public bool GetPackSaling(string id) => PrefDatas.GetBool(Key.PackSaling + id);

    public void SetPackSaling(string id, bool value) => PrefDatas.SetBool(Key.PackSaling + id, value);
}
