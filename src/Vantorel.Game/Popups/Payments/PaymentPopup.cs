using Vantorel.Frontend.Head;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.Payments;

/// <summary>
/// A spending event's popup over the whole screen: the event's period and a row for each of its steps, each paid once
/// it is claimed. It closes itself while its event is not running.
/// </summary>
public abstract class PaymentPopup<TEvent, TView, TStep> : EventPopup
    where TEvent : EventData
    where TView : PaymentView<TStep>
    where TStep : PaymentStep
{
    public Text? timeText;
    public required TView template;
    public required SceneObject layout;

    private ViewTable<TView, TStep>? views;

    /// <summary>Told to the red dots once a step is paid.</summary>
    protected abstract int PaidNotice { get; }

    public void Refresh()
    {
        if (GameResource.GameEventData.GetEventData<TEvent>() is not { } data)
        {
            Hud?.Hide(this);
            return;
        }

        timeText?.text = PaymentTexts.Period(data);
        ShowEvent(data);
        views ??= new(template, layout);
        views.SetModels(Steps(data)).Show();
        foreach (var view in views.GetViews())
            view.OnClaim(Claim);
        OnRefreshed(data);
    }

    protected abstract TStep[] Steps(TEvent data);

    /// <summary>What the popup shows of the event above its rows.</summary>
    protected virtual void ShowEvent(TEvent data) { }

    protected virtual void OnRefreshed(TEvent data) { }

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

    private void Claim(PaymentView<TStep> view)
    {
        if (view.Model is not { } step)
            return;
        step.SetPaymentState(PaymentState.Finished);
        view.Show();
        PaymentTexts.Pay(step.GetRewards(), PaidNotice);
    }
}
