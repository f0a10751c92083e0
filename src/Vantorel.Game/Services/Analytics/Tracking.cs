/*
 * Gives each event its name and parameters and sends it through one path: the Log methods call
 * Send, SendWithLevel or SendEvent, and LogEvent adds the tester mark and passes the result to
 * SdkFirebaseAnalytics. Parameters are added in the order written and keep it. Details of the
 * running match come from MatchContext when the event is sent, not when the match began. Where no
 * match is running, they are still sent, as the null text.
 */
namespace Vantorel.Services.Analytics;

/// <summary>The catalogue of analytics events: each one's name and parameters, in the order that reports expect.</summary>
public sealed class Tracking : Singleton<Tracking>
{
    /// <summary>
    /// Read afresh at each use, so it reflects the match at that moment and not a stored one.
    /// </summary>
    private static MatchContext Match => MatchContext.Current;

    /// <summary>
    /// Starts each parameter on a line of its own, for instance "level: 5" after an indent. Used
    /// for the readable log, not for what analytics receives.
    /// </summary>
    public static string GetParameterString(ParameterBuilder parameters) =>
        string.Concat(parameters.BuildString().Select(pair => $"\n   {pair.Key}: {pair.Value}"));

    /// <summary>
    /// Preloads the analytics log as well, since the events here are sent through it.
    /// </summary>
    public override void Preload() => SdkFirebaseAnalytics.Instance.Preload();

    /// <summary>
    /// The full order is prvLocation, location, btnId, gameMode, level, wave and then tester.
    /// </summary>
    public void LogButtonPress(string prvLocation, string location, string btnId) =>
        SendEvent("buttonPress", WithWave(Of(("prvLocation", prvLocation), ("location", location), ("btnId", btnId))));

    public void LogMenuShowup(string prvLocation, string location) =>
        SendEvent("menuShowUp", WithWave(Of(("prvLocation", prvLocation), ("location", location))));

    /// <summary>
    /// The button goes out as btnID here but as btnId in buttonPress, and names are case-sensitive,
    /// so a report that joins the two has to read both. No match details are added.
    /// </summary>
    public void LogButtonShowUp(string prvLocation, string location, string btnId, string btnStatus) =>
        Send(
            "btnShowUp",
            ("prvLocation", prvLocation),
            ("location", location),
            ("btnID", btnId),
            ("btnStatus", btnStatus)
        );

    public void LogVideoAds(string adsType, string location, string adsStatus) =>
        SendWithLevel("videoAds", ("adsType", adsType), ("location", location), ("adsStatus", adsStatus));

    /// <summary>
    /// The event name itself comes from the caller, so a new button adds a new event without a
    /// change here.
    /// </summary>
    public void LogVideoRewardButton(string eventName, string location) => Send(eventName, ("location", location));

    public void LogIapPurchased(string id, string name, string category) =>
        Send("iapPurchased", ("item_id", id), ("item_name", name), ("item_category", category));

    /// <summary>
    /// The quantity is fixed at 1, which is why price and revenue are the same amount.
    /// ParameterBuilder writes the decimal in the invariant culture, so 4.99 keeps its point in
    /// every language.
    /// </summary>
    public void LogRevenue(string productId, decimal price, string currency) =>
        Send(
            "af_revenue",
            ("af_content", productId),
            ("af_quantity", 1),
            ("af_price", price),
            ("af_revenue", price),
            ("af_currency", currency)
        );

    public void LogPurchasePack(string productId) => Send("purchasePackEvent", ("productId", productId));

    public void LogDailyQuestAdd(string id) => Send("dailyQuestAdd", ("questID", id));

    public void LogDailyQuestCompleted(string id, string level) =>
        Send("dailyQuestCompleted", ("questID", id), ("questLevel", level));

    public void LogDailyQuestClaim(string id, string level) =>
        Send("dailyQuestClaim", ("questID", id), ("questLevel", level));

    public void LogAchievementCompleted(string id) => Send("achievementCompleted", ("achievement_id", id));

    public void LogAchievementClaim(string id) => Send("achievementClaim", ("achievement_id", id));

    /// <summary>
    /// The value is already text when it arrives. The match's mode and level follow the location,
    /// which shows whether the currency was earned in play.
    /// </summary>
    public void LogEarnVirtualCurrency(string currency, string value, string location) =>
        SendWithLevel(
            "earnVirtualCurrency",
            ("virtualCurrencyName", currency),
            ("value", value),
            ("location", location)
        );

    public void LogSpendVirtualCurrency(string itemName, string currency, string value, string location) =>
        SendWithLevel(
            "spendVirtualCurrency",
            ("itemName", itemName),
            ("virtualCurrencyName", currency),
            ("value", value),
            ("location", location)
        );

    public void LogItemChange(string action, string itemType, string itemId, int quantity, string location) =>
        SendWithLevel(
            "itemChange",
            ("action", action),
            ("itemType", itemType),
            ("itemID", itemId),
            ("quantity", quantity),
            ("location", location)
        );

    public void LogWeaponUnlocked(string itemId, string unlockWay) =>
        Send("weaponUnlocked", ("itemID", itemId), ("unlockWay", unlockWay));

    public void LogWeaponPurchased(string itemId, string location, string currency) =>
        Send("weaponPurchased", ("itemID", itemId), ("location", location), ("currency", currency));

    public void LogWeaponUpgrade(string itemId, string currency) =>
        Send("weaponUpgrade", ("itemID", itemId), ("currency", currency));

    public void LogCampaignStart(int level, string difficulty) =>
        Send("campaignStart", ("level", level), ("difficultLevel", difficulty));

    /// <summary>
    /// Needs the match to be current still. With level index 4 and wave index 2 it sends level 5
    /// and wave 3. The difficulty is passed as an enum and becomes its name in ParameterBuilder,
    /// the same text that campaignStart receives.
    /// </summary>
    public void LogCampaignFinish(string status, int firstWinCount, int duration, int mainShip) =>
        Send(
            "campainFinish",
            ("level", Match.Level),
            ("wave", Match.Wave),
            ("difficultLevel", Match.Difficulty),
            ("status", status),
            ("firstWinCount", firstWinCount),
            ("duration", duration),
            ("mainShip", mainShip)
        );

    public void LogEndlessStart(int level) => Send("endlessStart", ("level", level));

    /// <summary>
    /// Leaves the difficulty out, as the start event does, but adds the wave that was reached.
    /// </summary>
    public void LogEndlessFinish(int duration, int mainShip) =>
        Send(
            "endlessFinish",
            ("level", Match.Level),
            ("wave", Match.Wave),
            ("duration", duration),
            ("mainShip", mainShip)
        );

    public void LogBossStart(int boss, string difficulty) =>
        Send("bossStart", ("bossID", boss), ("difficultLevel", difficulty));

    /// <summary>
    /// The start event names the boss by bossID, while this one sends the level of the running
    /// match.
    /// </summary>
    public void LogBossFinish(string status, int duration, int mainShip) =>
        Send(
            "bossFinish",
            ("level", Match.Level),
            ("difficultLevel", Match.Difficulty),
            ("status", status),
            ("duration", duration),
            ("mainShip", mainShip)
        );

    public void LogTutorialBegin(string id) => Send("tutorialBegin", ("tutorialId", id));

    public void LogTutorialComplete(string id, int duration) =>
        Send("tutorialComplete", ("tutorialId", id), ("duration", duration));

    public void LogTotalCoin(string userId, int coins) => SendTotal("af_total_coin", userId, coins);

    public void LogTotalDiamond(string userId, int gems) => SendTotal("af_total_diamond", userId, gems);

    public void LogPlayStreak(int day) => Send("log_in_day", ("day", day));

    /// <summary>
    /// The day is part of the event's name, so day 7 sends log_in_day_7, with the tester mark as
    /// its only parameter. LogPlayStreak instead keeps one name and sends the day as a value.
    /// </summary>
    public void LogPlaySpecialStreak(int day) => Send($"log_in_day_{day}");

    public void LogEventShowOff(string eventType, double eventDuration, int totalLevel) =>
        Send("eventShowOff", ("eventType", eventType), ("eventDuration", eventDuration), ("totalLevel", totalLevel));

    /// <summary>
    /// Takes level and wave from the caller rather than from the match. The three durations are in
    /// seconds.
    /// </summary>
    public void LogEventFinish(
        string eventType,
        int level,
        int wave,
        int score,
        double duration,
        int mainShip,
        double droneUsage,
        string status,
        int firstWinCount,
        double eventDurationLeft
    ) =>
        Send(
            "eventFinish",
            ("eventType", eventType),
            ("level", level),
            ("wave", wave),
            ("score", score),
            ("duration", duration),
            ("mainShip", mainShip),
            ("droneUsage", droneUsage),
            ("status", status),
            ("firstWinCount", firstWinCount),
            ("eventDurationLeft", eventDurationLeft)
        );

    public void LogUniqueEvent(string eventName) => Send(eventName);

    public void SendEvent(string name, ParameterBuilder parameters)
    {
        // Comes before the readable log because it adds the tester mark to the same builder, so
        // the printed list shows what was sent. The text is built only while logging is on.
        LogEvent(name, parameters);
        if (Logs.IsEnable())
            Logs.Log(
                $"<color=green>[TRACKING]</color> Send Event\nName: {name}\nParamater: {GetParameterString(parameters)}"
            );
    }

    /// <summary>Marks the event with whether a developer caused it, so that reports can leave those out.</summary>
    public void LogEvent(string name, ParameterBuilder parameters) =>
        SdkFirebaseAnalytics.Instance.LogEvent(name, parameters.Add("tester", Logs.IsEnable()).BuildFirebase());

    /// <summary>
    /// If a name occurs twice, the first value stays, because ParameterBuilder ignores later ones.
    /// </summary>
    private static ParameterBuilder Of(params ReadOnlySpan<(string Name, object? Value)> values)
    {
        var parameters = ParameterBuilder.Create();
        foreach (var (name, value) in values)
            parameters.Add(name, value);
        return parameters;
    }

    /// <summary>
    /// Added after the event's own parameters, so an event that already has a level would keep its
    /// own and not take the match's.
    /// </summary>
    private static ParameterBuilder WithLevel(ParameterBuilder parameters) =>
        parameters.Add("gameMode", Match.GameMode).Add("level", Match.Level);

    private static ParameterBuilder WithWave(ParameterBuilder parameters) =>
        WithLevel(parameters).Add("wave", Match.Wave);

    private void Send(string name, params ReadOnlySpan<(string, object?)> values) => SendEvent(name, Of(values));

    private void SendWithLevel(string name, params ReadOnlySpan<(string, object?)> values) =>
        SendEvent(name, WithLevel(Of(values)));

    /// <summary>
    /// The name serves twice, as the event and as the parameter that holds the amount:
    /// af_total_coin with 250 coins carries af_total_coin = 250 after the account type and user ID.
    /// </summary>
    private void SendTotal(string name, string userId, int amount) =>
        Send(name, ("event_type", "account"), ("af_customer_user_id", userId), (name, amount));
}
