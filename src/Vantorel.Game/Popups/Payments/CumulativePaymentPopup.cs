using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.Payments;

/// <summary>The spending milestones of the event, each claimed once its target is passed.</summary>
public sealed class CumulativePaymentPopup
    : PaymentPopup<CumulativePaymentEvent, CumulativePaymentView, CumulativePaymentEvent.PaymentReward>
{
    protected override int PaidNotice => EventKey.OnCumulativePaymentNoti;

    protected override CumulativePaymentEvent.PaymentReward[] Steps(CumulativePaymentEvent data) =>
        data.GetPaymentRewards();
}
