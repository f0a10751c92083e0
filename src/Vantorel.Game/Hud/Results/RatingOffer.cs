using System.Globalization;
using Vantorel.Platform;
using Vantorel.Popups.Settings;

namespace Vantorel.Hud.Results;

/// <summary>
/// Asks once for a rating, after the special reward of an early campaign level. Full marks lead to the game's page
/// in the store.
/// </summary>
public static class RatingOffer
{
    public const int RatedLevelIndex = 3;
    public const int FullMarks = 5;
    private const string StorePath = "/store/apps/details";

    /// <param name="from">What analytics calls the screen that closed before it.</param>
    public static RatePopup? Check(string from)
    {
        if (PrefData.CurrentLevelCampain != RatedLevelIndex || PrefData.IsShowedRateApp)
            return null;

        var rate = RatePopup.Offer();
        rate.OnPreConfirm(() => GameTracking.TrackingButtonPress(Frame.BackButtonName, rate))
            .OnConfirm(() => Navigation.ReportReturnFrom(rate.GetCurrentNameFrame()))
            .OnRate(star => Rated(rate, star))
            .ReportShownFrom(from);
        return rate;
    }

    /// <summary>The game's page in the store; none while the game names no store.</summary>
    public static string? StorePage()
    {
        var settings = Device.Settings;
        if (settings.storeHost.Length == 0)
            return null;
        return settings.storeHost.TrimEnd('/') + StorePath + "?id=" + Uri.EscapeDataString(settings.identifier);
    }

    private static void Rated(RatePopup rate, int star)
    {
        GameTracking.TrackingButtonPress(string.Create(CultureInfo.InvariantCulture, $"btn_rateStar{star}"), rate);
        if (star == FullMarks && StorePage() is { } page)
        {
            Logs.Log("Open URL: " + page);
            Links.Open(page);
        }

        rate.Hide();
        Navigation.ReportReturnFrom(rate.GetCurrentNameFrame());
    }
}
