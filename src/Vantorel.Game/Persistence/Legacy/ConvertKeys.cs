/*
 * Lists the old and new names that KeyMigration uses to copy values, collect them into a profile
 * and delete them afterwards. The two public methods split the rows by store, secure or plain, and
 * join the small lists below, some of which repeat their rows for each item of ItemDatabase. The
 * lists are built again on each call, and one migration asks for them several times, so the
 * database must give the same items throughout. A key without a row here is neither moved nor
 * deleted.
 */
using Key = Vantorel.Persistence.ProfileKeys.Key;

namespace Vantorel.Persistence.Legacy;

/// <summary>A long key of the earlier versions and the profile key that replaced it.</summary>
internal readonly record struct ConvertKey(string OldKey, string NewKey);

/// <summary>Every key that the migration moves, by the store that it was kept in.</summary>
internal static class ConvertKeys
{
    /// <summary>
    /// These rows go through SecureStoredPrefs, which enciphers the names itself, so both halves
    /// stand here in plain text.
    /// </summary>
    public static IEnumerable<ConvertKey> GetSecureStoredPrefConvertKeys() =>
        [
            .. GetChestConvertKeys(),
            .. GetDailyGiftConvertKeys(),
            .. GetGameConvertKeys(),
            .. GetLuckySpinConvertKeys(),
            .. GetMissionConvertKeys(),
            .. GetSalePackConvertKeys(),
        ];

    /// <summary>
    /// These rows go through IStoredPrefs as they stand. A row in the wrong list finds no value,
    /// because the secure store looks under an enciphered name.
    /// </summary>
    public static IEnumerable<ConvertKey> GetIStoredPrefConvertKeys() =>
        [.. GetPrefDataConvertKeys(), .. GetIngameGameConvertKeys(), .. GetOtherConvertKeys()];

    private static IEnumerable<ConvertKey> GetChestConvertKeys() =>
        [.. ForEach(ItemDatabase.GetAllChest(ChestTypes.Shop), [new("CHEST_OPEN_TIME_READY", Key.ChestOpenTime)])];

    /// <summary>
    /// Three single rows, then four for each sub pack: five sub packs give 3 + 4 × 5 = 23 rows.
    /// </summary>
    private static IEnumerable<ConvertKey> GetDailyGiftConvertKeys() =>
        [
            new("DAILY_GIF_DAY_READY", Key.DailyGiftDay),
            new("DAILY_GIF_DATE_TIME_READY", Key.DailyGiftTime),
            new("DAILY_LOOP", Key.DailyLoop),
            .. ForEach(
                ItemDatabase.GetAllSubPack(),
                [
                    new("DAILY_LOGIN_GIFT_TIME", Key.DailyGiftColelctTime),
                    new("DAILY_LOGIN_GIFT_FINISH_TIME", Key.DailyGiftFinishTime),
                    new("FREE_SPECIAL_GIFT_NUMBER_COLLECT", Key.SpecialGiftNumber),
                    new("FREE_SPECIAL_GIFT_MAX_COLLECT", Key.SpecilGiftMax),
                ]
            ),
        ];

    private static IEnumerable<ConvertKey> GetGameConvertKeys() => [new("LAST_DAY_PLAY", Key.LastDayPlayed)];

    private static IEnumerable<ConvertKey> GetLuckySpinConvertKeys() =>
        [
            new("FREE_SPIN_DATE_TIME_READY", Key.FreeSpinTime),
            new("FREE_SPIN_ADS_DATE_TIME_READY", Key.FreeAdsSpinTime),
            new("FREE_ADS_GIFT_DATE_TIME_READY", Key.FreeAdsGiftTime),
            new("FREE_COIN_IN_HOME", Key.FreeCoinHome),
            new("HAS_GET_ADS_GIFT_TODAY", Key.HasAdsGiftTime),
            new("IS_SUPER_SPIN", Key.SupperSpin),
        ];

    private static IEnumerable<ConvertKey> GetMissionConvertKeys() =>
        [
            new("NEXT_DAILY_MISSION_DATE_TIME", Key.DailyMissionRandomTime),
            new("FINISH_COLLECT_MISSION_DATE_TIME", Key.CollectMissionTime),
            new("COLLECT_MISSION_ITEM", Key.CollectMissionItem),
        ];

    /// <summary>
    /// The two leading rows have no item suffix; the three others repeat for each pack, so ten
    /// packs give 32 rows.
    /// </summary>
    private static IEnumerable<ConvertKey> GetSalePackConvertKeys() =>
        [
            new("CURRENT_SALE_PACK_ID", Key.SalePackId),
            new("STARTER_PACK_RANDOM_ID", Key.StarterPackId),
            .. ForEach(
                ItemDatabase.GetAllPack(),
                [
                    new("SALE_PACK_DATE_TIME_OVERTIME", Key.SalePackOverTime),
                    new("PACK_BOUGHT", Key.PackBought),
                    new("PACK_SALING", Key.PackSaling),
                ]
            ),
        ];

    /// <summary>
    /// The new names are PrefData's own constants, so a changed constant there also changes where
    /// the migration writes.
    /// </summary>
    private static IEnumerable<ConvertKey> GetPrefDataConvertKeys() =>
        [
            new("IS_COMPLETE_TUTORIALS", PrefData.IS_COMPLETE_TUTORIALS),
            new("IS_SHOWED_RATE_APP", PrefData.IS_SHOWED_RATE_APP),
            new("IS_FIRST_TIME_OPEN", PrefData.IS_FIRST_TIME_OPEN),
            new("IS_SHOWED_GET_STUCK", PrefData.IS_SHOWED_GET_STUCK),
            new("IS_SHOWED_FREE_START_ITEM", PrefData.IS_SHOWED_FREE_START_ITEM),
            new("PLAYER_MOVE_TYPE", PrefData.PLAYER_MOVE_TYPE),
            new("PLAYER_MOVE_SENTSIIVITY", PrefData.PLAYER_MOVE_SENTSIIVITY),
            new("PLAY_DAY_TOTAL", PrefData.PLAY_DAY_TOTAL),
            new("PLAY_TIME_TOTAL", PrefData.PLAY_TIME_TOTAL),
            new("IAP_PURCHASED_TOTAL", PrefData.IAP_PURCHASED_TOTAL),
            new("HAS_BUY_SUBCRIPTION", PrefData.HAS_BUY_SUBCRIPTION),
        ];

    private static IEnumerable<ConvertKey> GetIngameGameConvertKeys() =>
        [
            new("UNLOCK_LEVEL_CAMPAIGN", PrefData.UNLOCK_LEVEL_CAMPAIGN),
            new("CURRENT_STAGE_ENDLESS", PrefData.CURRENT_STAGE_ENDLESS),
            new("HIGHEST_WAVE_ENDLESS", PrefData.HIGHEST_WAVE_ENDLESS),
            new("STAGE_ENDLESS_REWARD_COLLECT", PrefData.STAGE_ENDLESS_REWARD_COLLECT),
            new("CURRENT_LEVEL_BOSS_BATTLE", PrefData.CURRENT_LEVEL_BOSS_BATTLE),
        ];

    /// <summary>
    /// Old names are matched letter for letter, odd spellings such as levelcampaim included; a
    /// corrected one would find nothing.
    /// </summary>
    private static IEnumerable<ConvertKey> GetOtherConvertKeys() =>
        [
            new("inventory.savedata", Key.Inventory),
            new("ship.savedata", Key.Ship),
            new("quest.savedata", Key.Quest),
            new("bossbattle.savedata", Key.BossBattle),
            new("levelcampaim.savedata", Key.Campaign),
            new("startitemfree.savedata", Key.StartItemFree),
            new("card.savedata", Key.Card),
            new("vip.savedata", Key.Vip),
        ];

    /// <summary>
    /// Pairs each item with each row and appends the item's id to both names. For an id of 12,
    /// PACK_BOUGHT becomes PACK_BOUGHT12, and the new key ends in 12 too. No items give no rows.
    /// </summary>
    private static IEnumerable<ConvertKey> ForEach(IEnumerable<Item> items, ConvertKey[] rows) =>
        items.SelectMany(_ => rows, (item, row) => new ConvertKey(row.OldKey + item.id, row.NewKey + item.id));
}
