using System.Globalization;
using Vantorel.Missions.LiveEvents;
using Vantorel.UI.Bars;

namespace Vantorel.Popups.Payments;

/// <summary>A day of the spending streak: what it pays, how far the day's spending is, and its claim.</summary>
public class LimitedCumulativePaymentView : PaymentView<LimitedCumulativePaymentEvent.PaymentReward>
{
    public Text? dayText;
    public ProgressBar? progressBar;

    public override void Show()
    {
        if (Model is not { } day)
            return;
        dayText?.text = day.Day.ToString(CultureInfo.InvariantCulture);
        ShowClaim(day);
        switch (day.State)
        {
            case PaymentState.Completed:
            case PaymentState.Finished:
                progressBar?.SetProgress(1);
                break;
            default:
                progressBar?.SetProgress(Progress(day));
                if (Streak() is { Finished: true })
                    dayText?.text = "<color=red>X</color>";
                break;
        }
    }

    private static LimitedCumulativePaymentEvent? Streak() =>
        GameResource.GameEventData.GetEventData<LimitedCumulativePaymentEvent>();

    /// <summary>Only today's row fills, with today's spending against the daily target.</summary>
    private static float Progress(LimitedCumulativePaymentEvent.PaymentReward day)
    {
        if (Streak() is not { } streak || streak.EventDay != day.Day)
            return 0;
        var target = streak.GetRequirePoint();
        return target > 0 ? Math.Clamp(streak.CurrentPoint / target, 0, 1) : 0;
    }
}
