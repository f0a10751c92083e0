/*
 * Translates what happens in the game into calls on Tracking, which owns the event names and
 * parameters. Callers pass game types, and these methods turn them into plain values: enums into
 * their names, time spans into seconds and stored indexes into numbers that start at 1. Screen
 * names come from NamesOf, which uses the given frame or else the one on top. The finish events
 * take no level here, because Tracking reads it from the running match, so they have to be sent
 * while that match is still current.
 */
using System.Globalization;
using Vantorel.Data.Packs;
using Vantorel.Services.Cloud;

namespace Vantorel.Services.Analytics;

/// <summary>Where the game reports what the player does. Where an event takes a frame, none means the one on top.</summary>
public static class GameTracking
{
    private static Tracking Events => Tracking.Instance;

    /// <summary>Answers the frame's name, which the screen that the button opens takes as its previous name.</summary>
    public static string TrackingButtonPress(string? nameButton, Frame? frame = null, string? locationButton = null)
    {
        // With a frame named Shop that was opened from Home, and Header as the button's location,
        // the event carries Home and Header, but the method still answers Shop. An empty button
        // name, previous name or location suppresses the event, never the answer.
        var (previous, current) = NamesOf(frame);
        var location = string.IsNullOrEmpty(locationButton) ? current : locationButton;
        if (nameButton is { Length: > 0 } && previous.Length > 0 && location.Length > 0)
            Events.LogButtonPress(previous, location, nameButton);
        return current;
    }

    /// <summary>
    /// Sends nothing unless both names are non-empty, so a screen without a known predecessor is
    /// not counted.
    /// </summary>
    public static void TrackingMenuShow(Frame? frame = null)
    {
        if (NamesOf(frame) is ({ Length: > 0 } previous, { Length: > 0 } current))
            Events.LogMenuShowup(previous, current);
    }

    /// <summary>
    /// Takes its names as given: unlike a press, it neither looks up a frame nor drops the event
    /// when a name is empty.
    /// </summary>
    public static void TrackingButtonEvent(
        string previousLocation,
        string location,
        string buttonId,
        string buttonStatus
    ) => Events.LogButtonShowUp(previousLocation, location, buttonId, buttonStatus);

    /// <summary>
    /// The enum's name becomes the text in the report, as it does for the other enums passed on in
    /// this class.
    /// </summary>
    public static void TrackingAds(AdsType adsType, string adsStatus, Frame? currentFrame = null) =>
        Events.LogVideoAds(adsType.ToString(), LocationOf(currentFrame), adsStatus);

    public static void TrackingVideoRewardButtonEvent(string eventName, string location) =>
        Events.LogVideoRewardButton(eventName, location);

    /// <summary>
    /// One purchase sends two events: the first describes the item, the second the money, with
    /// product, price and currency read from the pack.
    /// </summary>
    public static void TrackingIapPurchased(string id, string name, IAPType category, Pack pack)
    {
        Events.LogIapPurchased(id, name, category.ToString());
        Events.LogRevenue(pack.CurrentProductId, pack.CurrentLocalizedPrice, pack.IsoCurrencyCode);
    }

    public static void TrackingPurchasePackEvent(string productId) => Events.LogPurchasePack(productId);

    public static void TrackingDailyQuestAdd(string id) => Events.LogDailyQuestAdd(id);

    public static void TrackDailyQuestCompleted(string id, string levelQuest) =>
        Events.LogDailyQuestCompleted(id, levelQuest);

    public static void TrackDailyQuestClaim(string id, string levelQuest) => Events.LogDailyQuestClaim(id, levelQuest);

    public static void TrackAchievementCompleted(string id) => Events.LogAchievementCompleted(id);

    public static void TrackAchievementClaim(string id) => Events.LogAchievementClaim(id);

    public static void TrackEarnVirtualCurrency(Currency currency, string value, Frame? frame = null) =>
        Events.LogEarnVirtualCurrency(currency.ToString(), value, LocationOf(frame));

    public static void TrackSpendVirtualCurrency(
        string itemName,
        Currency currency,
        string value,
        Frame? frame = null
    ) => Events.LogSpendVirtualCurrency(itemName, currency.ToString(), value, LocationOf(frame));

    /// <summary>Only coins and gems are reported.</summary>
    public static void TrackSpendVirtualCurrency(string itemName, ItemStack itemSpend)
    {
        // Other items have no currency here and end without an event. For coins and gems the
        // amount is written in the invariant culture, so the text does not vary with the player's
        // language. No frame is passed on, so the location is the screen on top.
        if (CurrencyOf(itemSpend) is { } currency)
            TrackSpendVirtualCurrency(itemName, currency, itemSpend.Amount.ToString(CultureInfo.InvariantCulture));
    }

    public static void TrackItemChage(
        ItemAction action,
        ItemType itemType,
        string itemID,
        int quantity,
        Frame? frame = null
    ) => Events.LogItemChange(action.ToString(), itemType.ToString(), itemID, quantity, LocationOf(frame));

    public static void TrackWeaponUnlocked(string itemID, UnlockWay unlockWay) =>
        Events.LogWeaponUnlocked(itemID, unlockWay.ToString());

    public static void TrackWeaponPurchased(string itemID, Currency currency, Frame? frame = null) =>
        Events.LogWeaponPurchased(itemID, LocationOf(frame), currency.ToString());

    public static void TrackWeaponUpgraded(string itemID, Currency currency) =>
        Events.LogWeaponUpgrade(itemID, currency.ToString());

    /// <summary>Only an upgrade paid in coins or gems is reported.</summary>
    public static void TrackWeaponUpgraded(string itemID, ItemStack itemSpend)
    {
        // The amount spent is not sent, only which currency paid.
        if (CurrencyOf(itemSpend) is { } currency)
            TrackWeaponUpgraded(itemID, currency);
    }

    /// <summary>
    /// The stored level is an index from 0, so index 4 is reported as level 5. MatchContext adds 1
    /// in the same way, which keeps start and finish events on one scale.
    /// </summary>
    public static void TrackCampaignStart() =>
        Events.LogCampaignStart(PrefData.CurrentLevelCampain + 1, PrefData.DifficultMode.ToString());

    /// <summary>
    /// Level, wave and difficulty are missing from the arguments because Tracking takes them from
    /// the current match. Called after the match has gone, the event is still sent, but with the
    /// null text in their place.
    /// </summary>
    public static void TrackCampaignFinish(string status, int firstWinCount, int duration, int mainShip) =>
        Events.LogCampaignFinish(status, firstWinCount, duration, mainShip);

    /// <summary>
    /// Counts the stage from 1, like the campaign level.
    /// </summary>
    public static void TrackEndlessStart() => Events.LogEndlessStart(PrefData.CurrentStageEndless + 1);

    public static void TrackEndlessFinish(int duration, int mainShip) => Events.LogEndlessFinish(duration, mainShip);

    /// <summary>
    /// The boss index also starts at 0, and is sent as the boss's ID after adding 1.
    /// </summary>
    public static void TrackBossStart() =>
        Events.LogBossStart(PrefData.CurrentLevelBossBattleIndex + 1, PrefData.DifficultMode.ToString());

    public static void TrackBossFinish(string status, int duration, int mainShip) =>
        Events.LogBossFinish(status, duration, mainShip);

    public static void TrackTutorialBegin(string id) => Events.LogTutorialBegin(id);

    public static void TrackTutorialComplete(string id, int duration) => Events.LogTutorialComplete(id, duration);

    /// <summary>
    /// Sends two events, coins and then gems, under the same user ID. A player whose ID is null or
    /// empty is reported as Guest, so players without an ID share one name in the reports.
    /// </summary>
    public static void TrackingPlayerResource()
    {
        var userId = GameCenter.Instance.GetUserId() is { Length: > 0 } id ? id : "Guest";
        var inventory = GameResource.PlayerInventory;
        Events.LogTotalCoin(userId, inventory.GetItem(ItemIds.Coin).Amount);
        Events.LogTotalDiamond(userId, inventory.GetItem(ItemIds.Gem).Amount);
    }

    public static void TrackingPlayStreak(int numberDay) => Events.LogPlayStreak(numberDay);

    public static void TrackingPlaySpecialStreak(int day) => Events.LogPlaySpecialStreak(day);

    /// <summary>
    /// Uses the whole length in seconds, not the seconds part: one hour and a half is sent as 5400.
    /// </summary>
    public static void TrackingEventStart(string eventType, TimeSpan eventDuration, int totalLevel) =>
        Events.LogEventShowOff(eventType, eventDuration.TotalSeconds, totalLevel);

    /// <summary>
    /// Level and wave are sent exactly as given, with no 1 added, so the caller must pass numbers
    /// that already count the way the reports do.
    /// </summary>
    public static void TrackingCompleteEventLevel(
        string eventType,
        int level,
        int wave,
        int score,
        TimeSpan duration,
        int mainShip,
        TimeSpan droneUsage,
        string status,
        int firstWinCount,
        TimeSpan eventDurationLeft
    ) =>
        Events.LogEventFinish(
            eventType,
            level,
            wave,
            score,
            duration.TotalSeconds,
            mainShip,
            droneUsage.TotalSeconds,
            status,
            firstWinCount,
            eventDurationLeft.TotalSeconds
        );

    public static void TrackingUniqueEvent(string eventName) => Events.LogUniqueEvent(eventName);

    /// <summary>
    /// Falls back to the top frame, and if there is none either, gives the shared null text for
    /// both names, so callers never have to handle a null.
    /// </summary>
    private static (string Previous, string Current) NamesOf(Frame? frame) =>
        (frame ?? GameInfor.GetOnTopFrame()) is { } shown
            ? (shown.GetPreviousNameFrame(), shown.GetCurrentNameFrame())
            : (EngineHelper.strNull, EngineHelper.strNull);

    /// <summary>
    /// Events that use only this are sent whatever the name is; the check for empty names belongs
    /// to the press and menu events.
    /// </summary>
    private static string LocationOf(Frame? frame) => NamesOf(frame).Current;

    /// <summary>
    /// Null means that the item is not a currency that gets reported. Currency.IAP never comes from
    /// here, since no item stands for it.
    /// </summary>
    internal static Currency? CurrencyOf(ItemStack stack) =>
        stack.Id switch
        {
            ItemIds.Coin => Currency.Coin,
            ItemIds.Gem => Currency.Gem,
            _ => null,
        };
}
