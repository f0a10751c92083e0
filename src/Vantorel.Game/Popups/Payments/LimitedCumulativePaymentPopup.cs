/*
 * Fills the header of the spending streak, while the base class supplies the rows and the claim.
 * Its Refresh calls ShowEvent first, then builds the rows from Steps, and calls OnRefreshed last.
 */
using System.Globalization;
using Vantorel.Hud.Starts;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.Payments;

/// <summary>
/// The spending streak: the daily target, today's prize and the time left in the day, and every day's row.
/// </summary>
public sealed class LimitedCumulativePaymentPopup
    : PaymentPopup<
        LimitedCumulativePaymentEvent,
        LimitedCumulativePaymentView,
        LimitedCumulativePaymentEvent.PaymentReward
    >
{
    public Text? descriptionText;
    public Text? dayText;
    public Text? leftTimeText;
    public Timer? timer;
    public ItemCollectionDisplayer? rewardDisplayer;

    protected override int PaidNotice => EventKey.OnShopNoti;

    protected override LimitedCumulativePaymentEvent.PaymentReward[] Steps(LimitedCumulativePaymentEvent data) =>
        data.GetPaymentRewards();

    protected override void ShowEvent(LimitedCumulativePaymentEvent streak)
    {
        descriptionText?.Say(
            Words.Format("GameEvent/desc_spend_per_day", streak.GetRequirePointString(), streak.GetPaymentDay())
        );
        dayText?.Say(Words.Format("GameEvent/day_n", streak.EventDay));
        leftTimeText?.text = "00:00:00";
        // The zero text and the stop come before the check, so a finished streak keeps 00:00:00
        // and no countdown from an earlier refresh writes over it.
        timer?.Stop();
        // The countdown runs to the next midnight: with the event's clock at 21:30 today, it
        // starts from 02:30:00.
        if (!streak.Finished)
            timer?.Countdown(
                Clock.Today.AddDays(1) - streak.EventState.CurrentTime,
                left => leftTimeText?.text = left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture),
                ignoreTimescale: true
            );

        // Past the last day there is no prize for today.
        rewardDisplayer?.ShowAll(streak.GetPaymentReward(streak.EventDay)?.GetRewards() ?? []);
    }

    protected override void OnRefreshed(LimitedCumulativePaymentEvent streak)
    {
        // ShowEvent has already written the day number, so this must run after it to replace that
        // number.
        if (streak.Finished)
            dayText?.SetKey("Generic/txt_finished");
    }
}
