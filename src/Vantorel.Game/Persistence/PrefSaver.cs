/*
 * Exposes the profile's timers, counters and flags as properties of one shared instance, each
 * reading and writing a pair through PrefDatas under a text from the inherited Key. No value is
 * cached here, so a restored or wiped profile shows at the next read. Missing values follow one of
 * two patterns: a plain default, which is returned but not stored, or GetOrBegin, which stores the
 * first date so that later reads measure from a fixed point. The methods at the end combine these
 * values into answers about the gift calendar and the day of play.
 */
namespace Vantorel.Persistence;

/// <summary>
/// The profile's timers, counters and flags, and its three records. Times are those of the device's clock.
/// </summary>
public sealed partial class PrefSaver : ProfileKeys
{
    /// <summary>
    /// The introduction counts as completed from this count on: 3 showings are not enough, 4 are.
    /// </summary>
    private const int VipNavShowings = 4;

    /// <summary>
    /// The only instance, since the constructor is private.
    /// </summary>
    public static readonly PrefSaver instance = new();

    private PrefSaver() { }

    /// <summary>The next day of the calendar, from 1. Setting it makes that day wait for tomorrow.</summary>
    public int DailyGiftDayReady
    {
        get => PrefDatas.GetInt(Key.DailyGiftDay, 1);
        set
        {
            // Setting day 3 on 5 May stores 6 May here: days 1 and 2 then count as taken, and day
            // 3 is next but cannot be taken until 6 May. To make the day available sooner, set
            // DailyGiftDateTimeReady after this property, not before, or it is overwritten.
            DailyGiftDateTimeReady = Clock.Today.AddDays(1);
            PrefDatas.SetInt(Key.DailyGiftDay, value);
        }
    }

    public DateTime DailyGiftDateTimeReady
    {
        // Defaults to today, so on a new profile day 1 can be taken at once. The default is not
        // stored and moves with the calendar.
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
        // With nothing stored this is the earliest date, which any present time has passed.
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
        // The first read fixes the start. With Clock.Now as a mere default, the time would move
        // along with the clock at every read and no interval could be measured from it.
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
        // True until stored otherwise, so a profile without this key gets the check.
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
        // True when nothing is stored, unlike most flags here, so a new profile starts with the
        // coins on offer.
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
            // Follows the store, so that listeners find the new count when they read it.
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
        // Begins at today's date and not at the present time, so the first reset is due on the
        // very day of the first read.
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

    /// <summary>
    /// Rules out both 0 and -1, so neither an absent pack nor a bought one is on sale.
    /// </summary>
    public bool HasSaleChapterPack => ChapterPackId > 0;

    /// <summary>
    /// Tests the presence of the count, not its size: storing even 0 marks the introduction as
    /// started.
    /// </summary>
    public bool IsVipNavStarted => PrefDatas.HasKey(Key.VipNavTime);

    public bool IsVipNavCompleted => VipNavTime >= VipNavShowings;

    public bool HasVipNavDay => PrefDatas.HasKey(Key.VipNavStartDay);

    public bool HasLastDayPlay => PrefDatas.HasKey(Key.LastDayPlayed);

    /// <summary>
    /// With day 3 ready, days 1 and 2 are taken and day 3 is not.
    /// </summary>
    public bool CheckDailyGiftTaked(int day) => day < DailyGiftDayReady;

    public bool CheckDailyGiftCanTake(int day) => day == DailyGiftDayReady;

    /// <summary>
    /// Both conditions are needed: after a gift is taken the next day is already the ready one, and
    /// only the date holds it back until tomorrow.
    /// </summary>
    public bool CheckDailyGiftCanTakeToday(int day) =>
        CheckDailyGiftCanTake(day) && Clock.Today >= DailyGiftDateTimeReady;

    /// <summary>
    /// False on a profile that has never stored a day, because the missing day reads as today;
    /// HasLastDayPlay tells that case apart. It is also false when the device's clock is set back
    /// before the stored day.
    /// </summary>
    public bool IsNewDay() => Clock.Today > GetLastDayPlay();

    public DateTime GetLastDayPlay() => PrefDatas.GetDateTime(Key.LastDayPlayed, Clock.Today);

    public void SetLastDayPlay(DateTime value) => PrefDatas.SetDateTime(Key.LastDayPlayed, value);

    /// <summary>
    /// Stores the first date once and leaves an existing one alone. If the stored text is
    /// unreadable, PrefDatas drops the pair and returns the given date without storing it, so the
    /// next call begins afresh.
    /// </summary>
    private static DateTime GetOrBegin(string key, DateTime first)
    {
        if (!PrefDatas.HasKey(key))
            PrefDatas.SetDateTime(key, first);
        return PrefDatas.GetDateTime(key, first);
    }
}
