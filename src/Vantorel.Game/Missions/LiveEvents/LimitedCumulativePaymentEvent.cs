using System.Globalization;
using Vantorel.Data.Packs;

namespace Vantorel.Missions.LiveEvents;

/// <summary>
/// One spending target a day, each day with a reward of its own. The sum starts again every day, and a day whose
/// target is missed ends the event for the player.
/// </summary>
public class LimitedCumulativePaymentEvent : EventData
{
    private const string WrittenDay = "dd'/'MM'/'yyyy";
    private const string ReadDay = "dd/MM/yyyy";

    public Pack? referencePack;
    public int referenceScale = 1;
    public PaymentReward[] paymentRewards = [];

    private int eventVersion;
    private float currentPoint;
    private int eventDay = 1;
    private DateTime time;
    private bool completed;
    private bool finished;

    /// <summary>From 1; one past the last after the last day's target was met and a day went by.</summary>
    public int EventDay => eventDay;
    public bool Finished => finished;
    public bool Completed => completed;

    /// <summary>Spent on the current event day. Reaching the target is enough.</summary>
    public float CurrentPoint
    {
        get => currentPoint;
        set
        {
            if (value == currentPoint)
                return;
            currentPoint = value;
            var require = GetRequirePoint();
            if (
                GetPaymentReward(eventDay) is { State: PaymentState.None } today
                && require != PaymentTarget.Unknown
                && PaymentTarget.Cut(require) <= currentPoint
            )
            {
                today.SetPaymentState(PaymentState.Completed);
                if (eventDay >= paymentRewards.Length)
                    completed = true;
            }

            EventDispatcher.Instance.Dispatch(EventKey.OnShopNoti);
        }
    }

    public void OnComplete() => completed = true;

    public void OnOutDay() => finished = true;

    /// <summary>From 1; none outside the event's days.</summary>
    public PaymentReward? GetPaymentReward(int day) =>
        day >= 1 && day <= paymentRewards.Length ? paymentRewards[day - 1] : null;

    public int GetPaymentDay() => paymentRewards.Length;

    public PaymentReward[] GetPaymentRewards() => paymentRewards;

    public float GetRequirePoint() => PaymentTarget.Of(referencePack, referenceScale);

    public string GetRequirePointString() => PaymentTarget.TextOf(referencePack, referenceScale);

    /// <summary>
    /// A met target moves on to the next day; a missed one ends the event. Past the last day there is nothing left to
    /// meet, and the event stays as it is.
    /// </summary>
    public void OnNewDay()
    {
        if (GetPaymentReward(eventDay) is not { } today)
            return;
        if (today.State == PaymentState.None)
        {
            finished = true;
            return;
        }

        CurrentPoint = 0;
        eventDay++;
        time = EventState.CurrentTime.Date;
    }

    public override string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                v = eventVersion,
                p = currentPoint,
                ed = eventDay,
                t = time.ToString(WrittenDay, CultureInfo.InvariantCulture),
                c = completed,
                f = finished,
                s = PaymentStep.SaveStates(paymentRewards),
            }
        );

    public override void LoadFromJson(string? json)
    {
        if (SavedJson.Read<SaveData>(json) is not { s.Length: > 0 } saved)
        {
            Reset();
            return;
        }

        eventVersion = saved.v;
        CurrentPoint = saved.p;
        eventDay = saved.ed;
        time = SavedText.DateOf(saved.t, ReadDay);
        completed = saved.c;
        finished = saved.f;
        PaymentStep.LoadStates(paymentRewards, saved.s);
    }

    /// <summary>Days are counted only here, when the states arrive.</summary>
    protected override void OnInitialize()
    {
        if (!EventStateManager.HasAnswer || !IsActive)
            return;

        if (EventState.EventVersion != eventVersion)
        {
            Reset();
            eventVersion = EventState.EventVersion;
            time = EventState.CurrentTime.Date;
            return;
        }

        var days = (EventState.CurrentTime - time).TotalDays;
        if (days >= 2)
            finished = true;
        else if (days >= 1)
            OnNewDay();
    }

    protected override void OnAssetLoaded() =>
        EventDispatcher.Instance.AddListener<EventKey.PurchasingCompleted>(OnPurchasingCompleted);

    private void OnPurchasingCompleted(EventKey.PurchasingCompleted purchase)
    {
        if (!completed && !finished && PaymentTarget.PriceOf(purchase.ProductId) is { } price)
            CurrentPoint += price;
    }

    private void Reset()
    {
        completed = false;
        finished = false;
        CurrentPoint = 0;
        eventDay = 1;
        eventVersion = 0;
        time = Clock.Today;
        PaymentStep.ResetStates(paymentRewards);
    }

    public class PaymentReward : PaymentStep
    {
        /// <summary>The day number shown.</summary>
        public int day;

        public int Day => day;
    }

    private sealed class SaveData
    {
        public int v;
        public float p;
        public int ed;
        public string? t;
        public bool c;
        public bool f;
        public int[]? s;
    }
}
