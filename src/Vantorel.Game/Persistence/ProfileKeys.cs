/*
 * Holds the texts under which the profile's values are stored, in a nested class that PrefSaver
 * inherits and can therefore write simply as Key. Some texts are complete keys, while others are
 * only beginnings to which an id is joined at the call. A constant can be renamed freely, but
 * changing its text makes existing profiles read as if the value had never been stored. Each text
 * must differ from the others, and also from any beginning with an id after it.
 */
namespace Vantorel.Persistence;

/// <summary>Gives <see cref="PrefSaver"/> its table of keys.</summary>
public abstract class ProfileKeys
{
    /// <summary>Saved profiles rest on these exact texts. The key of one chest or pack is the text followed by its id.</summary>
    public static class Key
    {
        /// <summary>
        /// Chest 3 has its opening time under "cot3". A new key such as "cot3" would share that
        /// pair and overwrite it.
        /// </summary>
        public const string ChestOpenTime = "cot";
        public const string FreeChestOpenTime = "fcot";
        /// <summary>
        /// Stays apart from the count before it because chest ids are numbers: chest 2 has its
        /// count under "fcot2" and its reset under "fcotr2".
        /// </summary>
        public const string FreeChestOpenTimeReset = "fcotr";
        public const string ChestAdsWatched = "caw";
        public const string DailyGiftDay = "dlgd";
        public const string DailyGiftTime = "dlgt";
        public const string DailyGiftBenefitTime = "dlbt";
        /// <summary>
        /// Serves two purposes: the day from which the login gift can be collected, and the date
        /// after which the count under "sgn" is reset.
        /// </summary>
        public const string DailyGiftColelctTime = "dlgct";
        /// <summary>
        /// The mere presence of this key with a pack's id marks the pack as subscribed, so writing
        /// any date has that effect.
        /// </summary>
        public const string DailyGiftFinishTime = "dlgft";
        public const string SpecialGiftNumber = "sgn";
        public const string SpecilGiftMax = "sgm";
        public const string DailyLoop = "dll";
        public const string DailyFreeGift = "dlf";
        public const string SubscriptionNewDay = "snd";
        /// <summary>
        /// Presence matters here too: HasLastDayPlay tests for the key, while a plain read hides
        /// its absence behind today's date.
        /// </summary>
        public const string LastDayPlayed = "ldp";
        public const string SeasonEndTime = "sset";
        public const string LastPvpGamePlayed = "lpgp";
        public const string EnergyTimeKey = "etk";
        public const string IsEnergyRegen = "ier";
        public const string CheckItemSkill = "cis";
        public const string FreeSpinTime = "fst";
        public const string FreeAdsSpinTime = "ast";
        /// <summary>
        /// Created by the first read of the advert gift's time, so its presence does not show that
        /// a gift was taken.
        /// </summary>
        public const string FreeAdsGiftTime = "agt";
        public const string FreeCoinHome = "fch";
        public const string HasAdsGiftTime = "hagt";
        public const string SupperSpin = "sps";
        public const string FreeGemTime = "fgt";
        public const string FreeGemTimeReset = "fgtr";
        public const string IngameVideoWatched = "isvw";
        public const string IngameSpinTimeReady = "ist";
        public const string IngameSpinDateTime = "isdt";
        public const string DailyMissionRandomTime = "dlmt";
        public const string CollectMissionTime = "cmt";
        public const string CollectMissionItem = "cmi";
        public const string VideoMissionRandomTime = "vmt";
        public const string GameVersion = "gameVersion";
        public const string Removeads = "removeads";

        // The sections, each the saved text of one data object.
        public const string Inventory = "inv";
        /// <summary>
        /// The section texts share the one flat set of keys with the timers and counters, so a new
        /// section needs a text that none of those use.
        /// </summary>
        public const string Ship = "ship";
        public const string Quest = "quest";
        public const string BossBattle = "bbt";
        public const string Campaign = "lcp";
        public const string StartItemFree = "stif";
        public const string Card = "card";
        public const string Vip = "vip";
        public const string Season = "ss";
        public const string EnergyReward = "ene";
        public const string FakePackQueue = "fpq";
        public const string FakePackEvent = "fpe";
        public const string DroneLevelCollection = "dlcd";
        public const string ShipLevelCollection = "slcd";
        public const string FakePackQueueSpecial = "fps";
        public const string SkillDatas = "skls";
        public const string BattlePass = "bp";
        /// <summary>
        /// Begins with the same letters as the key before it, which is harmless because keys are
        /// looked up whole and neither takes an id.
        /// </summary>
        public const string BattlePassEndless = "bpe";
        public const string BattlePassBossEasy = "bpbe";
        public const string BattlePassBossHard = "bpbh";
        public const string BattlePassBossCrazy = "bpbc";
        public const string GameEvent = "ge";
        public const string OnlineGift = "olg";
        public const string FreeCoin = "fc";
        public const string SurpriseBox = "sb";
        public const string Treasure = "ts";
        public const string UNode = "unode";
        public const string IAP = "iap";

        public const string DuplicationBetPvP = "dbp";
        /// <summary>
        /// Followed by a text and not a number, as are "pb" and "ps". Ids that are free text can
        /// spell out another key, so check new ids and new keys against each other.
        /// </summary>
        public const string SalePackOverTime = "spt";
        public const string SalePackId = "spi";
        /// <summary>
        /// The text does not follow the constant's name; bringing it into line would lose the value
        /// in saved profiles.
        /// </summary>
        public const string StarterPackId = "rpi";
        public const string PackBought = "pb";
        public const string PackSaling = "ps";
        public const string IsConvertNewData = "ind";
        public const string StarterPackLevel = "splv";
        public const string ChapterPackSaleTime = "cpst";
        public const string ChapterPackId = "cpid";
        /// <summary>
        /// Holds the number of showings, and by its presence also tells that the introduction has
        /// started. Deleting it resets both.
        /// </summary>
        public const string VipNavTime = "vnt";
        public const string VipNavStartDay = "vnsd";
    }
}
