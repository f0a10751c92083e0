using Vantorel.Persistence.Records;
using Vantorel.Persistence.Store;
using Vantorel.Pvp;

namespace Vantorel.Persistence;

/// <summary>The profile's timers, counters and flags, and its three records. Times are those of the device's clock.</summary>
public sealed class PrefSaver : ProfileKeys
{
    private const int VipNavShowings = 4;

    public static readonly PrefSaver instance = new();

    private PrefSaver() { }

    /// <summary>A copy: assign it back after changing it.</summary>
    public static UserInfo UserInfo
    {
        get => PersitenData.UserInfo;
        set => PersitenData.Datas.SetUserInfo(value);
    }

    /// <summary>A copy: assign it back after changing it.</summary>
    public static UserPvpData UserPvpData
    {
        get => PersitenData.UserPvpData;
        set => PersitenData.Datas.SetUserPvpData(value);
    }

    /// <summary>A copy: assign it back after changing it.</summary>
    public static UserProfileData UserProfileData
    {
        get => PersitenData.UserProfileData;
        set => PersitenData.Datas.SetProfileData(value);
    }

    /// <summary>The next day of the calendar, from 1. Setting it makes that day wait for tomorrow.</summary>
    public int DailyGiftDayReady
    {
        get => PrefDatas.GetInt(Key.DailyGiftDay, 1);
        set
        {
            DailyGiftDateTimeReady = Clock.Today.AddDays(1);
            PrefDatas.SetInt(Key.DailyGiftDay, value);
        }
    }

    public DateTime DailyGiftDateTimeReady
    {
        get => PrefDatas.GetDateTime(Key.DailyGiftTime, Clock.Today);
        set => PrefDatas.SetDateTime(Key.DailyGiftTime, value);
    }

    public DateTime DailyBenefitDateTimeReady
    {
        get => PrefDatas.GetDateTime(Key.DailyGiftBenefitTime, Clock.Today);
        set => PrefDatas.SetDateTime(Key.DailyGiftBenefitTime, value);
    }

    /// <summary>The calendar has run past its last day and begun again.</summary>
    public bool DailyLoop
    {
        get => PrefDatas.GetBool(Key.DailyLoop);
        set => PrefDatas.SetBool(Key.DailyLoop, value);
    }

    public DateTime DailyFreeGift
    {
        get => PrefDatas.GetDateTime(Key.DailyFreeGift);
        set => PrefDatas.SetDateTime(Key.DailyFreeGift, value);
    }

    public DateTime SubscriptionNewDay
    {
        get => PrefDatas.GetDateTime(Key.SubscriptionNewDay);
        set => PrefDatas.SetDateTime(Key.SubscriptionNewDay, value);
    }

    public DateTime SeasonEndTime
    {
        get => PrefDatas.GetDateTime(Key.SeasonEndTime);
        set => PrefDatas.SetDateTime(Key.SeasonEndTime, value);
    }

    public DateTime LastPvpGamePlay
    {
        get => PrefDatas.GetDateTime(Key.LastPvpGamePlayed);
        set => PrefDatas.SetDateTime(Key.LastPvpGamePlayed, value);
    }

    /// <summary>The wins left that pay a doubled bet.</summary>
    public int DuplicationBetPvP
    {
        get => PrefDatas.GetInt(Key.DuplicationBetPvP);
        set => PrefDatas.SetInt(Key.DuplicationBetPvP, value);
    }

    public DateTime EnergyTimeReady
    {
        get => GetOrBegin(Key.EnergyTimeKey, Clock.Now);
        set => PrefDatas.SetDateTime(Key.EnergyTimeKey, value);
    }

    public bool IsEnergyRegen
    {
        get => PrefDatas.GetBool(Key.IsEnergyRegen);
        set => PrefDatas.SetBool(Key.IsEnergyRegen, value);
    }

    public bool NeedCheckItemSkill
    {
        get => PrefDatas.GetBool(Key.CheckItemSkill, true);
        set => PrefDatas.SetBool(Key.CheckItemSkill, value);
    }

    public DateTime FreeSpinDateTimeReady
    {
        get => GetOrBegin(Key.FreeSpinTime, Clock.Now);
        set => PrefDatas.SetDateTime(Key.FreeSpinTime, value);
    }

    public DateTime FreeSpinAdsDateTimeReady
    {
        get => GetOrBegin(Key.FreeAdsSpinTime, Clock.Now);
        set => PrefDatas.SetDateTime(Key.FreeAdsSpinTime, value);
    }

    public bool IsSuperSpin
    {
        get => PrefDatas.GetBool(Key.SupperSpin);
        set => PrefDatas.SetBool(Key.SupperSpin, value);
    }

    public bool HasFreeCoinInHome
    {
        get => PrefDatas.GetBool(Key.FreeCoinHome, true);
        set => PrefDatas.SetBool(Key.FreeCoinHome, value);
    }

    public bool HasGetAdsGiftToday
    {
        get => PrefDatas.GetBool(Key.HasAdsGiftTime);
        set => PrefDatas.SetBool(Key.HasAdsGiftTime, value);
    }

    /// <summary>The free gem adverts left until the next reset.</summary>
    public int FreeGemAdsTime
    {
        get => PrefDatas.GetInt(Key.FreeGemTime);
        set
        {
            PrefDatas.SetInt(Key.FreeGemTime, value);
            EventDispatcher.Instance.Dispatch(EventKey.OnShopNoti);
        }
    }

    public DateTime FreeGemAdsTimeReset
    {
        get => PrefDatas.GetDateTime(Key.FreeGemTimeReset);
        set => PrefDatas.SetDateTime(Key.FreeGemTimeReset, value);
    }

    public int IngameVideoWatched
    {
        get => PrefDatas.GetInt(Key.IngameVideoWatched);
        set => PrefDatas.SetInt(Key.IngameVideoWatched, value);
    }

    public DateTime IngameSpinTimeReady
    {
        get => PrefDatas.GetDateTime(Key.IngameSpinTimeReady);
        set => PrefDatas.SetDateTime(Key.IngameSpinTimeReady, value);
    }

    public DateTime IngameSpinDateTime
    {
        get => PrefDatas.GetDateTime(Key.IngameSpinDateTime);
        set => PrefDatas.SetDateTime(Key.IngameSpinDateTime, value);
    }

    public DateTime NextRandomDailyMission
    {
        get => GetOrBegin(Key.DailyMissionRandomTime, Clock.Today);
        set => PrefDatas.SetDateTime(Key.DailyMissionRandomTime, value);
    }

    public DateTime NextResetVideoMission
    {
        get => GetOrBegin(Key.VideoMissionRandomTime, Clock.Today);
        set => PrefDatas.SetDateTime(Key.VideoMissionRandomTime, value);
    }

    public DateTime FinishCollectMissionDay
    {
        get => PrefDatas.GetDateTime(Key.CollectMissionTime);
        set => PrefDatas.SetDateTime(Key.CollectMissionTime, value);
    }

    public int CollectMissionItem
    {
        get => PrefDatas.GetInt(Key.CollectMissionItem);
        set => PrefDatas.SetInt(Key.CollectMissionItem, value);
    }

    public int StarterPackLevel
    {
        get => PrefDatas.GetInt(Key.StarterPackLevel);
        set => PrefDatas.SetInt(Key.StarterPackLevel, value);
    }

    public DateTime ChapterPackSaleTime
    {
        get => PrefDatas.GetDateTime(Key.ChapterPackSaleTime);
        set => PrefDatas.SetDateTime(Key.ChapterPackSaleTime, value);
    }

    /// <summary>0 for none, and -1 once it is bought.</summary>
    public int ChapterPackId
    {
        get => PrefDatas.GetInt(Key.ChapterPackId);
        set => PrefDatas.SetInt(Key.ChapterPackId, value);
    }

    /// <summary>How often the VIP introduction was shown.</summary>
    public int VipNavTime
    {
        get => PrefDatas.GetInt(Key.VipNavTime);
        set => PrefDatas.SetInt(Key.VipNavTime, value);
    }

    public DateTime VipNavStartDay
    {
        get => PrefDatas.GetDateTime(Key.VipNavStartDay);
        set => PrefDatas.SetDateTime(Key.VipNavStartDay, value);
    }

    public bool HasSaleChapterPack => ChapterPackId > 0;

    public bool IsVipNavStarted => PrefDatas.HasKey(Key.VipNavTime);

    public bool IsVipNavCompleted => VipNavTime >= VipNavShowings;

    public bool HasVipNavDay => PrefDatas.HasKey(Key.VipNavStartDay);

    public bool HasLastDayPlay => PrefDatas.HasKey(Key.LastDayPlayed);

    public static void UpdateUserInfo() => UserInfo = Changed(UserInfo, (ref record) => record.UpdateData());

    public static void UpdateUserProfileData() =>
        UserProfileData = Changed(UserProfileData, (ref record) => record.UpdateData());

    public static void AddRecord(PvPMatchInfo matchInfo) =>
        UserProfileData = Changed(UserProfileData, (ref record) => record.AddRecord(matchInfo));

    public static void UpdatePvPData() => ChangePvp((ref record) => record.UpdateData());

    public static void SetRankPoint(int rankPoint) => ChangePvp((ref record) => record.SetRankPoint(rankPoint));

    public static void SetPreviousRankPoint(int rankPoint) =>
        ChangePvp((ref record) => record.SetPreviousRankPoint(rankPoint));

    public static void SetCombatPower(int combatPower) => ChangePvp((ref record) => record.SetCombatPower(combatPower));

    public static void SetFavoriteShip(int favoriteShip) =>
        ChangePvp((ref record) => record.SetFavoriteShip(favoriteShip));

    public static void SetMatchCount(int matchCount) => ChangePvp((ref record) => record.SetMatchCount(matchCount));

    public static void SetMatchWin(int matchWin) => ChangePvp((ref record) => record.SetMatchWin(matchWin));

    public static void SetWinSteak(int winSteak) => ChangePvp((ref record) => record.SetWinSteak(winSteak));

    public static void SetVipPoint(int vipPoint) => ChangePvp((ref record) => record.SetVipPoint(vipPoint));

    public static void SetPvPData(PlayerInformation info) => ChangePvp((ref record) => record.SetPvPData(info));

    public static void SetUserName(string name) =>
        (UserPvpData, UserInfo) = (UserPvpData with { n = name }, UserInfo with { n = name });

    public bool CheckDailyGiftTaked(int day) => day < DailyGiftDayReady;

    public bool CheckDailyGiftCanTake(int day) => day == DailyGiftDayReady;

    public bool CheckDailyGiftCanTakeToday(int day) =>
        CheckDailyGiftCanTake(day) && Clock.Today >= DailyGiftDateTimeReady;

    public bool IsNewDay() => Clock.Today > GetLastDayPlay();

    public DateTime GetLastDayPlay() => PrefDatas.GetDateTime(Key.LastDayPlayed, Clock.Today);

    public void SetLastDayPlay(DateTime value) => PrefDatas.SetDateTime(Key.LastDayPlayed, value);

    public DateTime GetOpenTimeReady(int chestId) => GetOrBegin(Key.ChestOpenTime + chestId, DateTime.MinValue);

    public void SetOpenTimeReady(int chestId, DateTime value) =>
        PrefDatas.SetDateTime(Key.ChestOpenTime + chestId, value);

    /// <summary>The free instant openings used since the last reset.</summary>
    public int GetFreeChestOpenTime(int chestId) => PrefDatas.GetInt(Key.FreeChestOpenTime + chestId);

    public void SetFreeChestOpenTime(int chestId, int value) =>
        PrefDatas.SetInt(Key.FreeChestOpenTime + chestId, value);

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

    public bool IsScribed(int packId) => PrefDatas.HasKey(Key.DailyGiftFinishTime + packId);

    public bool GetSubscriptionStatus(int packId) => Clock.Today < GetDailyLoginGiftFinishTime(packId);

    public bool CanGetDailyLoginGiftToday(int packId) => Clock.Today >= GetDailyLoginGiftCollectTime(packId);

    public bool HasFreeSpecialGift(int packId) =>
        GetFreeSpecialGiftNumberCollect(packId) < GetFreeSpecialGiftMaxCollect(packId);

    /// <summary>Once the login gift's date has passed, reading this resets the count and moves that date to tomorrow.</summary>
    public int GetFreeSpecialGiftNumberCollect(int packId)
    {
        if (Clock.Today > GetDailyLoginGiftCollectTime(packId))
        {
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
        if (!PrefDatas.HasKey(Key.FreeAdsGiftTime))
            SetFreeAdsGiftDateTimeReady(Clock.Now);
        return PrefDatas.GetDateTime(Key.FreeAdsGiftTime);
    }

    public void SetFreeAdsGiftDateTimeReady(DateTime value)
    {
        PrefDatas.SetDateTime(Key.FreeAdsGiftTime, value);
        EventDispatcher.Instance.Dispatch(EventKey.OnShopNoti);
    }

    public bool HasSalePackOverTime(string key) => PrefDatas.HasKey(Key.SalePackOverTime + key);

    public DateTime GetSalePackDateTimeOverTime(string key) => GetOrBegin(Key.SalePackOverTime + key, Clock.Now);

    public void SetSalePackDateTimeOverTime(string key, DateTime value) =>
        PrefDatas.SetDateTime(Key.SalePackOverTime + key, value);

    public int GetCurrentPackIndex() => PrefDatas.GetInt(Key.SalePackId, -1);

    public void SetCurrentPackIndex(int value) => PrefDatas.SetInt(Key.SalePackId, value);

    public int GetRandomStarterPackId() => PrefDatas.GetInt(Key.StarterPackId);

    public void SetRandomStarterPackId(int value) => PrefDatas.SetInt(Key.StarterPackId, value);

    public bool GetPackBought(string id) => PrefDatas.GetBool(Key.PackBought + id);

    public void SetPackBought(string id, bool value) => PrefDatas.SetBool(Key.PackBought + id, value);

    public bool GetPackSaling(string id) => PrefDatas.GetBool(Key.PackSaling + id);

    public void SetPackSaling(string id, bool value) => PrefDatas.SetBool(Key.PackSaling + id, value);

    private static DateTime GetOrBegin(string key, DateTime first)
    {
        if (!PrefDatas.HasKey(key))
            PrefDatas.SetDateTime(key, first);
        return PrefDatas.GetDateTime(key, first);
    }

    private static void ChangePvp(Change<UserPvpData> change) => UserPvpData = Changed(UserPvpData, change);

    private static T Changed<T>(T record, Change<T> change)
    {
        change(ref record);
        return record;
    }

    private delegate void Change<T>(ref T record);
}
