using Vantorel.Frontend.Head;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.Payments;

/// <summary>The spending milestones of the event, each claimed once its target is passed.</summary>
public sealed class CumulativePaymentPopup : EventPopup
{
    public Text? timeText;
    public required CumulativePaymentView template;
    public required SceneObject layout;

    private ViewTable<CumulativePaymentView, CumulativePaymentEvent.PaymentReward>? rewardViews;

    public void Refresh()
    {
        if (GameResource.GameEventData.GetEventData<CumulativePaymentEvent>() is not { } payments)
        {
            Hud?.Hide(this);
            return;
        }

        timeText?.text = PaymentTexts.Period(payments);
        rewardViews ??= new(template, layout);
        rewardViews.SetModels(payments.GetPaymentRewards()).Show();
        foreach (var view in rewardViews.GetViews())
            view.OnClaim(Claim);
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

    private void Claim(CumulativePaymentView view)
    {
        if (view.Model is not { } milestone)
            return;
        milestone.SetPaymentState(PaymentState.Finished);
        view.Show();
        PaymentTexts.Pay(milestone.GetRewards(), EventKey.OnCumulativePaymentNoti);
    }
}
