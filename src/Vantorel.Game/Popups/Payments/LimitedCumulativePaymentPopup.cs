using System.Globalization;
using Vantorel.Frontend.Head;
using Vantorel.Hud.Starts;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.Payments;

/// <summary>The spending streak: the daily target, today's prize and the time left in the day, and every day's row.</summary>
public sealed class LimitedCumulativePaymentPopup : EventPopup
{
    public Text? timeText;
    public Text? descriptionText;
    public Text? dayText;
    public Text? leftTimeText;
    public Timer? timer;
    public ItemCollectionDisplayer? rewardDisplayer;
    public required LimitedCumulativePaymentView template;
    public required SceneObject layout;

    private ViewTable<LimitedCumulativePaymentView, LimitedCumulativePaymentEvent.PaymentReward>? views;

    public void Refresh()
    {
        if (GameResource.GameEventData.GetEventData<LimitedCumulativePaymentEvent>() is not { } streak)
        {
            Hud?.Hide(this);
            return;
        }

        timeText?.text = PaymentTexts.Period(streak);
        descriptionText?.text = Words.Format(
            "GameEvent/desc_spend_per_day",
            streak.GetRequirePointString(),
            streak.GetPaymentDay()
        );
        dayText?.text = Words.Format("GameEvent/day_n", streak.EventDay);
        leftTimeText?.text = "00:00:00";
        timer?.Stop();
        if (!streak.Finished)
            timer?.Countdown(
                Clock.Today.AddDays(1) - streak.EventState.CurrentTime,
                left => leftTimeText?.text = left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture),
                ignoreTimescale: true
            );

        // Past the last day there is no prize for today.
        rewardDisplayer?.ShowAll(streak.GetPaymentReward(streak.EventDay)?.GetRewards() ?? []);
        views ??= new(template, layout);
        views.SetModels(streak.GetPaymentRewards()).Show();
        foreach (var view in views.GetViews())
            view.OnClaim(Claim);
        if (streak.Finished)
            dayText?.text = Localization.Transition("Generic/txt_finished");
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        HeadHUD.Optional?.HideAll();
        Refresh();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        HeadHUD.ShowBar();
    }

    private void Claim(LimitedCumulativePaymentView view)
    {
        if (view.Model is not { } day)
            return;
        day.SetPaymentState(PaymentState.Finished);
        view.Show();
        PaymentTexts.Pay(day.GetRewards(), EventKey.OnShopNoti);
    }
}
