namespace Vantorel.Missions.LiveEvents;

/// <summary>A milestone or a day of a spending event: what it pays and how far the player has come to it.</summary>
public abstract class PaymentStep
{
    public ItemStack[] rewards = [];

    private PaymentState state;

    public PaymentState State => state;

    public ItemStack[] GetRewards() => rewards;

    public void SetPaymentState(PaymentState value) => state = value;

    /// <summary>The states as they are saved, one number a step in order.</summary>
    public static int[] SaveStates(IEnumerable<PaymentStep> steps) => [.. steps.Select(each => (int)each.State)];

    /// <summary>A step that the save does not reach starts again.</summary>
    public static void LoadStates(IReadOnlyList<PaymentStep> steps, int[] states)
    {
        for (var index = 0; index < steps.Count; index++)
            steps[index].SetPaymentState((PaymentState)states.ElementAtOrDefault(index));
    }

    public static void ResetStates(IEnumerable<PaymentStep> steps)
    {
        foreach (var step in steps)
            step.SetPaymentState(PaymentState.None);
    }
}
