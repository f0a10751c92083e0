/*
 * Fixes the property name for each fact about the player and turns its number into text, since
 * analytics takes user properties only as strings here. Everything ends in SetUserProperty, which
 * hands the pair to SdkFirebaseAnalytics, where it waits in the same queue as the events until the
 * log is ready.
 */
using System.Globalization;

namespace Vantorel.Services.Analytics;

/// <summary>The facts about the player that analytics keeps beside the events.</summary>
public static class GameUserPropertie
{
    public static void SetCampaignLevelProperty(int level) => Set("campaignLevel", level);

    /// <summary>
    /// Coins are kept under the name goldNumber, so look for that in the reports.
    /// </summary>
    public static void SetCoinProperty(int coins) => Set("goldNumber", coins);

    public static void SetGemProperty(int gems) => Set("gemNumber", gems);

    public static void SetPlayDayTotal(int days) => Set("playDayTotal", days);

    public static void SetPlayTimeTotal(int seconds) => Set("playTimeTotal", seconds);

    public static void SetTotalIAPPurchased(int purchases) => Set("totalIAPPurchased", purchases);

    public static void SetTotalShip(int ships) => Set("totalShip", ships);

    public static void SetMainShip(int shipId) => Set("mainShip", shipId);

    public static void SetUserProperty(string name, string value) =>
        SdkFirebaseAnalytics.Instance.SetUserProperty(name, value);

    private static void Set(string name, int value) =>
        SetUserProperty(name, value.ToString(CultureInfo.InvariantCulture));
}
