/*
 * Gives typed access to small saved values held in two stores: match settings go through
 * IStoredPrefs under the private upper-case keys, progress and counters through PrefDatas under
 * the short public keys. Nearly every property reads its store on each get and writes it on each
 * set, so a caller sees the last value set without a copy being kept here. Some setters also tell
 * GameUserPropertie or dispatch an event. The endless-mode and star totals are worked out on each
 * read from the saved values and the tables of GameResource.
 */
using Vantorel.Core.Storage;
using Vantorel.Match;

namespace Vantorel.Persistence;

/// <summary>The settings of the match at hand, which stay with the device, and the player's progress and counters.</summary>
public static class PrefData
{
    /// <summary>
    /// These texts are the names under which the profile's values are saved. Change one and the
    /// value saved under the old name is no longer found, so the player falls back to the default.
    /// </summary>
    public const string UNLOCK_LEVEL_CAMPAIGN = "ulc";
    public const string CURRENT_STAGE_ENDLESS = "csel";
    public const string HIGHEST_WAVE_ENDLESS = "hwel";
    public const string STAGE_ENDLESS_REWARD_COLLECT = "selr";
    public const string CURRENT_LEVEL_BOSS_BATTLE = "clbb";
    public const string IS_COMPLETE_TUTORIALS = "tut";
    public const string IS_SHOWED_RATE_APP = "rate";
    public const string IS_FIRST_TIME_OPEN = "fto";
    public const string IS_SHOWED_GET_STUCK = "gst";
    public const string IS_SHOWED_FREE_START_ITEM = "rci";
    public const string IS_CONVERT_CURRENCY = "icc";
    public const string PLAYER_MOVE_TYPE = "pmt";
    public const string PLAYER_MOVE_SENTSIIVITY = "pms";
    public const string PLAY_DAY_TOTAL = "pdt";
    public const string PLAY_TIME_TOTAL = "ptt";
    public const string IAP_PURCHASED_TOTAL = "pct";
    public const string PLAY_STREAK_TOTAL = "pst";
    public const string DayInstallGameKey = "dig";
    public const string DayTrackingInstallGameKey = "dtig";
    /// <summary>
    /// A prefix rather than a whole key: HasBuySubPack and SetBuySubPack add the pack's id to it.
    /// </summary>
    public const string HAS_BUY_SUBCRIPTION = "bsc";

    /// <summary>
    /// From here on the keys belong to IStoredPrefs, not to the profile, and are private because
    /// the properties below are their way in.
    /// </summary>
    private const string NUMBER_FREESPIN_USED_TODAY = "SPIN_USED";
    private const string MODE_PLAY = "MODE_PLAY";
    private const string DIFFICULT_MODE = "DIFFICULT_MODE";
    private const string CURRENT_SHIP_INDEX = "CURRENT_SHIP_INDEX";
    private const string CURRENT_DRONE_INDEX = "CURRENT_DRONE_INDEX";
    private const string USE_DROP_POWER_UP_ITEM = "USE_DROP_POWER_UP_ITEM";
    private const string USE_DROP_SUPER_POWER_ITEM = "USE_DROP_SUPER_POWER_ITEM";
    private const string USE_EXTRA_LIFE_ITEM = "USE_EXTRA_LIFE_ITEM";
    private const string USE_BOMB_ITEM = "USE_BOMB_ITEM";
    private const string USE_SHIELD_ITEM = "USE_SHIELD_ITEM";
    private const string CURRENT_WAVE_CAMPAIGN = "CURRENT_WAVE_CAMPAIGN";
    private const string CURRENT_LEVEL_CAMPAIGN = "CURRENT_LEVEL_CAMPAIGN";
    private const string CURRENT_WAVE_ENDLESS = "CURRENT_WAVE_ENDLESS";
    private const string HAS_NOTI_ENDLESS = "HAS_NOTI_ENDLESS";
    private const string HAS_NOTI_BOSSBATTLE = "HAS_NOTI_BOSSBATTLE";
    private const string HAS_NOTI_SALEPACK = "HAS_NOTI_SALEPACK";

    /// <summary>
    /// Runs once, before the first use of a property or method here; reading a constant does not
    /// set it off. A stop of the world before then goes unheard, but the index still has its
    /// initial 0 at that point.
    /// </summary>
    static PrefData() => World.Stopped += () => CurrentShipSkinIndex = 0;

    /// <summary>The skin for a try match, or -1 for the ship's own. Never stored.</summary>
    public static int CurrentShipSkinIndex { get; set; }

    /// <summary>
    /// Nothing here looks at the date: the count stands until a caller sets it back.
    /// </summary>
    public static int NumberFreeSpinUsedToday
    {
        get => IStoredPrefs.GetInt(NUMBER_FREESPIN_USED_TODAY);
        set => IStoredPrefs.SetInt(NUMBER_FREESPIN_USED_TODAY, value);
    }

    /// <summary>
    /// Saved as the number of the enum member, so renumbering or reordering ModePlay changes what
    /// stored numbers mean. The cast back checks no range.
    /// </summary>
    public static ModePlay ModePlay
    {
        get => (ModePlay)IStoredPrefs.GetInt(MODE_PLAY);
        set => IStoredPrefs.SetInt(MODE_PLAY, (int)value);
    }

    /// <summary>
    /// Stored as a number under the same rule as ModePlay: existing members must keep their values.
    /// </summary>
    public static DifficultMode DifficultMode
    {
        get => (DifficultMode)IStoredPrefs.GetInt(DIFFICULT_MODE);
        set => IStoredPrefs.SetInt(DIFFICULT_MODE, (int)value);
    }

    public static int CurrentShipIndex
    {
        get => IStoredPrefs.GetInt(CURRENT_SHIP_INDEX);
        set => IStoredPrefs.SetInt(CURRENT_SHIP_INDEX, value);
    }

    /// <summary>-1 for none.</summary>
    public static int CurrentDroneIndex
    {
        // The fallback is passed explicitly because 0 is itself an index: with nothing stored
        // there must be no drone, not the first one.
        get => IStoredPrefs.GetInt(CURRENT_DRONE_INDEX, -1);
        set => IStoredPrefs.SetInt(CURRENT_DRONE_INDEX, value);
    }

    /// <summary>
    /// Like the four flags after it, this stays as set until it is set again. Reading it does not
    /// use the item up.
    /// </summary>
    public static bool IsUseDropPowerUpItem
    {
        get => IStoredPrefs.GetBool(USE_DROP_POWER_UP_ITEM);
        set => IStoredPrefs.SetBool(USE_DROP_POWER_UP_ITEM, value);
    }

    public static bool IsUseDropSuperPowerItem
    {
        get => IStoredPrefs.GetBool(USE_DROP_SUPER_POWER_ITEM);
        set => IStoredPrefs.SetBool(USE_DROP_SUPER_POWER_ITEM, value);
    }

    public static bool IsUseExtraLifeItem
    {
        get => IStoredPrefs.GetBool(USE_EXTRA_LIFE_ITEM);
        set => IStoredPrefs.SetBool(USE_EXTRA_LIFE_ITEM, value);
    }

    public static bool IsUseBombItem
    {
        get => IStoredPrefs.GetBool(USE_BOMB_ITEM);
        set => IStoredPrefs.SetBool(USE_BOMB_ITEM, value);
    }

    public static bool IsUseShieldItem
    {
        get => IStoredPrefs.GetBool(USE_SHIELD_ITEM);
        set => IStoredPrefs.SetBool(USE_SHIELD_ITEM, value);
    }

    public static int CurrentWaveCampaign
    {
        get => IStoredPrefs.GetInt(CURRENT_WAVE_CAMPAIGN);
        set => IStoredPrefs.SetInt(CURRENT_WAVE_CAMPAIGN, value);
    }

    /// <summary>The index of the level being played.</summary>
    public static int CurrentLevelCampain
    {
        get => IStoredPrefs.GetInt(CURRENT_LEVEL_CAMPAIGN);
        set => IStoredPrefs.SetInt(CURRENT_LEVEL_CAMPAIGN, value);
    }

    public static int CurrentWaveEndless
    {
        get => IStoredPrefs.GetInt(CURRENT_WAVE_ENDLESS);
        set => IStoredPrefs.SetInt(CURRENT_WAVE_ENDLESS, value);
    }

    public static bool HasNotiEndless
    {
        // True until something stores false, so a new device starts with the notice on. The two
        // notices below start the same way.
        get => IStoredPrefs.GetBool(HAS_NOTI_ENDLESS, true);
        set => IStoredPrefs.SetBool(HAS_NOTI_ENDLESS, value);
    }

    public static bool HasNotiBossBattle
    {
        get => IStoredPrefs.GetBool(HAS_NOTI_BOSSBATTLE, true);
        set => IStoredPrefs.SetBool(HAS_NOTI_BOSSBATTLE, value);
    }

    public static bool HasNotiSalePack
    {
        get => IStoredPrefs.GetBool(HAS_NOTI_SALEPACK, true);
        set => IStoredPrefs.SetBool(HAS_NOTI_SALEPACK, value);
    }

    /// <summary>The index of the highest unlocked level.</summary>
    public static int UnlockLevelCampain
    {
        get => PrefDatas.GetInt(UNLOCK_LEVEL_CAMPAIGN);
        set
        {
            // Must be taken before the write, since the getter reads the store and would
            // afterwards return the new value. From 5, setting 7 reports the level, stores it and
            // dispatches the event; setting 3 reports and stores but dispatches nothing; setting 5
            // again just stores.
            var isProgress = value > UnlockLevelCampain;
            if (value != UnlockLevelCampain)
                GameUserPropertie.SetCampaignLevelProperty(value);
            // Stored before the event goes out, so that a listener reading UnlockLevelCampain sees
            // the new level.
            PrefDatas.SetInt(UNLOCK_LEVEL_CAMPAIGN, value);
            if (isProgress)
                EventDispatcher.Instance.Dispatch(EventKey.OnUnlockLevelCampaign);
        }
    }

    /// <summary>Passes the last stage once that is beaten.</summary>
    public static int CurrentStageEndlessReal
    {
        get => PrefDatas.GetInt(CURRENT_STAGE_ENDLESS);
        set => PrefDatas.SetInt(CURRENT_STAGE_ENDLESS, value);
    }

    public static int CurrentStageEndless
    {
        // Keeps the index within the stage table once the last stage is beaten. With a MaxStage of
        // 10, a stored 10 reads as 9 here, while CurrentStageEndlessReal still gives 10.
        get => Math.Min(CurrentStageEndlessReal, GameResource.EndlessModeData.MaxStage - 1);
        set
        {
            // Stored without the cap, so that having beaten the last stage can still be told from
            // playing it. The event follows on each set, even when the value is the same.
            CurrentStageEndlessReal = value;
            EventDispatcher.Instance.Dispatch(EventKey.OnUnlockLevelEndless);
        }
    }

    /// <summary>
    /// Goes by the capped stage, so after the last stage is beaten it still answers for that stage
    /// instead of asking for one past the end.
    /// </summary>
    public static int MaxWaveCurrentStagesEndless =>
        GameResource.EndlessModeData.GetMaxWaveOfStage(CurrentStageEndless);

    /// <summary>
    /// Adds the waves of the stages before the current one to the best wave in it. With stages of
    /// 10, 20 and 30 waves, stage index 2 and best wave 5, that is 5 + 10 + 20 = 35. Setting the
    /// stage does not touch HighestWaveEndless, so whoever moves the player on must set that too,
    /// or the finished stage's waves are counted twice.
    /// </summary>
    public static int NumberWavePassEndless =>
        HighestWaveEndless
        + GameResource.EndlessModeData.endlessStages.Take(CurrentStageEndless).Sum(stage => stage.numberEndlessWave);

    /// <summary>
    /// Summed over the whole level collection on each read; no total is saved that could drift from
    /// the levels.
    /// </summary>
    public static int NumberStarCollected => GameResource.LevelCollection.levels.Sum(level => level.StarCollected);

    /// <summary>The best wave reached in the current stage.</summary>
    public static int HighestWaveEndless
    {
        get => PrefDatas.GetInt(HIGHEST_WAVE_ENDLESS);
        set => PrefDatas.SetInt(HIGHEST_WAVE_ENDLESS, value);
    }

    /// <summary>The number of stage rewards claimed.</summary>
    public static int StageEndlessRewardCollect
    {
        get => PrefDatas.GetInt(STAGE_ENDLESS_REWARD_COLLECT);
        set
        {
            // Stored first, so that listeners to the event read the new count. The event goes out
            // on each set, changed or not.
            PrefDatas.SetInt(STAGE_ENDLESS_REWARD_COLLECT, value);
            EventDispatcher.Instance.Dispatch(EventKey.OnClaimRewardEndless);
        }
    }

    public static int CurrentLevelBossBattleIndex
    {
        get => PrefDatas.GetInt(CURRENT_LEVEL_BOSS_BATTLE);
        set => PrefDatas.SetInt(CURRENT_LEVEL_BOSS_BATTLE, value);
    }

    public static bool IsCompleteTutorial
    {
        get => PrefDatas.GetBool(IS_COMPLETE_TUTORIALS);
        set => PrefDatas.SetBool(IS_COMPLETE_TUTORIALS, value);
    }

    public static bool IsShowedRateApp
    {
        get => PrefDatas.GetBool(IS_SHOWED_RATE_APP);
        set => PrefDatas.SetBool(IS_SHOWED_RATE_APP, value);
    }

    public static bool IsFirstTimeOpenGame
    {
        // A missing key means the game has not been opened before, hence true. It stays true until
        // a caller stores false.
        get => PrefDatas.GetBool(IS_FIRST_TIME_OPEN, true);
        set => PrefDatas.SetBool(IS_FIRST_TIME_OPEN, value);
    }

    public static bool IsShowedGetStuck
    {
        get => PrefDatas.GetBool(IS_SHOWED_GET_STUCK);
        set => PrefDatas.SetBool(IS_SHOWED_GET_STUCK, value);
    }

    /// <summary>Whether the offer has been shown today.</summary>
    public static bool IsShowFreeStartItem
    {
        // The flag carries no day of its own, so it must be cleared from outside when a new day
        // begins.
        get => PrefDatas.GetBool(IS_SHOWED_FREE_START_ITEM);
        set => PrefDatas.SetBool(IS_SHOWED_FREE_START_ITEM, value);
    }

    public static bool IsConvertCurrency
    {
        get => PrefDatas.GetBool(IS_CONVERT_CURRENCY);
        set => PrefDatas.SetBool(IS_CONVERT_CURRENCY, value);
    }

    public static int PlayerMoveType
    {
        get => PrefDatas.GetInt(PLAYER_MOVE_TYPE);
        set => PrefDatas.SetInt(PLAYER_MOVE_TYPE, value);
    }

    public static float PlayerMoveSensitivity
    {
        // A profile that never chose a sensitivity gets 1.
        get => PrefDatas.GetFloat(PLAYER_MOVE_SENTSIIVITY, 1);
        set => PrefDatas.SetFloat(PLAYER_MOVE_SENTSIIVITY, value);
    }

    /// <summary>The number of different days played.</summary>
    public static int PlayDayTotal
    {
        get => PrefDatas.GetInt(PLAY_DAY_TOTAL);
        set
        {
            // Reported on each set, even of an unchanged total, unlike the campaign level. The
            // report comes before the write, so an exception from it would leave the new total
            // unsaved.
            GameUserPropertie.SetPlayDayTotal(value);
            PrefDatas.SetInt(PLAY_DAY_TOTAL, value);
        }
    }

    /// <summary>In seconds.</summary>
    public static int PlayTimeTotal
    {
        get => PrefDatas.GetInt(PLAY_TIME_TOTAL);
        set
        {
            // Same order as PlayDayTotal: the report first, then the write, with no check for a
            // change.
            GameUserPropertie.SetPlayTimeTotal(value);
            PrefDatas.SetInt(PLAY_TIME_TOTAL, value);
        }
    }

    public static int IAPPurchasedTotal
    {
        get => PrefDatas.GetInt(IAP_PURCHASED_TOTAL);
        set
        {
            GameUserPropertie.SetTotalIAPPurchased(value);
            PrefDatas.SetInt(IAP_PURCHASED_TOTAL, value);
        }
    }

    public static int PlayStreakTotal
    {
        // Starts at 1, not 0, for a profile with no streak saved.
        get => PrefDatas.GetInt(PLAY_STREAK_TOTAL, 1);
        set => PrefDatas.SetInt(PLAY_STREAK_TOTAL, value);
    }

    public static DateTime DayInstallGame
    {
        // The fallback is today's date and is not stored by reading it. Until a day is set, the
        // answer moves on with the calendar.
        get => PrefDatas.GetDateTime(DayInstallGameKey, Clock.Today);
        set => PrefDatas.SetDateTime(DayInstallGameKey, value);
    }

    /// <summary>
    /// Tells a saved install day from the fallback of DayInstallGame, which the date alone cannot
    /// show.
    /// </summary>
    public static bool HasDayInstallGame => PrefDatas.HasKey(DayInstallGameKey);

    /// <summary>The last day on which a milestone since the install was reported.</summary>
    public static DateTime DayTrackingInstallGame
    {
        get => PrefDatas.GetDateTime(DayTrackingInstallGameKey);
        set => PrefDatas.SetDateTime(DayTrackingInstallGameKey, value);
    }

    /// <summary>
    /// Each pack has its own key, the prefix followed by the id: pack 12 is saved under "bsc12".
    /// </summary>
    public static bool HasBuySubPack(int id) => PrefDatas.GetBool(HAS_BUY_SUBCRIPTION + id);

    public static void SetBuySubPack(int id, bool value) => PrefDatas.SetBool(HAS_BUY_SUBCRIPTION + id, value);

    /// <summary>
    /// Lists the keys that are built at run time, which no constant names. They come from the packs
    /// in ItemDatabase, so a flag saved for a pack no longer there is not listed. The prefix and id
    /// must be joined just as in SetBuySubPack.
    /// </summary>
    public static IEnumerable<string> GetPrefDataDynamicKeys() =>
        ItemDatabase.GetAllPack().Select(pack => HAS_BUY_SUBCRIPTION + pack.id);
}
