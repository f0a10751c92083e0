/*
 * Adds the price of each store purchase to a running sum and completes the milestones it passes.
 * Purchases reach the CurrentPoint setter, which is where milestones are judged and the notice is
 * sent. Loading and resetting write the field directly, so they restore or clear state without
 * either effect. OnInitialize clears the sum and the milestones when the server names a new cycle.
 */
using Vantorel.Data.Packs;

namespace Vantorel.Missions.LiveEvents;

/// <summary>Milestones of money spent in the store: each one that the sum passes may be claimed once a cycle.</summary>
public class CumulativePaymentEvent : EventData
{
    public PaymentReward[] paymentRewards = [];

    private int eventVersion;
    private float currentPoint;

    /// <summary>The sum spent, in the player's currency. A milestone completes only when the sum is above it.</summary>
    public float CurrentPoint
    {
        get => currentPoint;
        set
        {
            if (value == currentPoint)
                return;
            currentPoint = value;
            // Only milestones still at None are judged, so a claimed one is not set back to
            // Completed.
            foreach (var milestone in paymentRewards.Where(each => each.State == PaymentState.None))
            {
                var require = milestone.GetRequirePoint();
                // The comparison is strict: against a cut requirement of 10, a sum of 10 is not
                // enough but 10.5 is. A milestone of unknown price stays at None and is judged
                // again when the sum next changes.
                if (require != PaymentTarget.Unknown && currentPoint - PaymentTarget.Cut(require) >= float.Epsilon)
                    milestone.SetPaymentState(PaymentState.Completed);
            }

            EventDispatcher.Instance.Dispatch(EventKey.OnCumulativePaymentNoti);
        }
    }

    public PaymentReward[] GetPaymentRewards() => paymentRewards;

    public override string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                v = eventVersion,
                p = currentPoint,
                s = PaymentStep.SaveStates(paymentRewards),
            }
        );

    public override void LoadFromJson(string? json)
    {
        // A save without milestone states counts as no save, even if it holds a sum.
        if (SavedJson.Read<SaveData>(json) is not { s.Length: > 0 } saved)
        {
            Reset();
            return;
        }

        eventVersion = saved.v;
        currentPoint = saved.p;
        PaymentStep.LoadStates(paymentRewards, saved.s);
    }

    protected override void OnInitialize()
    {
        // Without an answer the state is only a default, and its version would clear the player's
        // sum.
        if (!EventStateManager.HasAnswer || EventState.EventVersion == eventVersion)
            return;
        Reset();
        // Must follow Reset, which sets the version to 0; otherwise the next answer would clear
        // the same cycle again.
        eventVersion = EventState.EventVersion;
    }

    /// <summary>Counts whether the event runs or not.</summary>
    protected override void OnAssetLoaded() =>
        EventDispatcher.Instance.AddListener<EventKey.PurchasingCompleted>(OnPurchasingCompleted);

    private void OnPurchasingCompleted(EventKey.PurchasingCompleted purchase)
    {
        // A product without a known price leaves the sum as it is.
        if (PaymentTarget.PriceOf(purchase.ProductId) is { } price)
            CurrentPoint += price;
    }

    private void Reset()
    {
        eventVersion = 0;
        currentPoint = 0;
        PaymentStep.ResetStates(paymentRewards);
    }

    public class PaymentReward : PaymentStep
    {
        public Pack? referencePack;
        public int referenceScale = 1;

        public float GetRequirePoint() => PaymentTarget.Of(referencePack, referenceScale);

        public string GetRequirePointString() => PaymentTarget.TextOf(referencePack, referenceScale);
    }

    private sealed class SaveData
    {
        public int v;
        public float p;
        public int[]? s;
    }
}
