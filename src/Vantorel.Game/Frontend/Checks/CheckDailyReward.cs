using System.Globalization;
using Vantorel.Core.Storage;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;
using Vantorel.Shop.Daily;

namespace Vantorel.Frontend.Checks;

/// <summary>
/// Opens the login calendar once its day has come, and finishes when it and any reward it gave have closed. It greets
/// with the calendar once a day: closed without a claim, the calendar waits behind the play menu's daily button for the
/// rest of the day, its reward still to be claimed there.
/// </summary>
public sealed class CheckDailyReward : FirstTimeCheck
{
    // The day of the claim is the calendar's own and moves only with a claim, so the day of the greeting is kept apart.
    public const string OfferedKey = "DailyCalendarOffered";
    private const string DayFormat = "dd/MM/yyyy";

    private static string Today => Clock.Today.ToString(DayFormat, CultureInfo.InvariantCulture);

    public override void Check(Action? onCompleted)
    {
        if (Clock.Today < PrefSaver.instance.DailyGiftDateTimeReady || IStoredPrefs.GetString(OfferedKey) == Today)
        {
            onCompleted?.Invoke();
            return;
        }

        IStoredPrefs.SetString(OfferedKey, Today);
        var from = HomeHUD.Optional?.GetFrameOnTop()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        var calendar = PopupHUD.Instance.Show<DailyRewardPopup>().ReportShownFrom(from);
        FollowUpRewards.Then(calendar, onCompleted);
    }
}
