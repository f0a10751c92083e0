/*
 * Holds what the rows of the spending events share. A derived row calls ShowClaim from its Show,
 * and the owner of the rows sets through OnClaim what a press does.
 */
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.Payments;

/// <summary>A row of a spending event: what its step pays and the claim, open once the step is reached.</summary>
public abstract class PaymentView<TStep> : View<TStep>
    where TStep : PaymentStep
{
    public ItemCollectionDisplayer? rewardDisplayer;
    public ButtonBase? claimButton;
    public Text? claimText;
    public UNotiGraphic notiGraphic = new();

    private Action<PaymentView<TStep>>? onClaim;

    public ButtonBase? ClaimButton => claimButton;
    public Text? ClaimText => claimText;

    public void OnClaim(Action<PaymentView<TStep>>? callback) => onClaim = callback;

    protected void ShowClaim(TStep step)
    {
        rewardDisplayer?.ShowAll(step.GetRewards());
        claimText?.SetKey(step.State == PaymentState.Finished ? "DailyReward/msg_claimed" : "DailyReward/btn_claim");
        // Completed means reached but not yet claimed, so None and Finished both turn the button
        // and the notice off.
        claimButton?.SetState(step.State == PaymentState.Completed);
        notiGraphic.SetState(step.State == PaymentState.Completed);
    }

    /// <summary>
    /// The callback is read at the press, so setting it again on each refresh replaces it and adds
    /// no second listener.
    /// </summary>
    protected override void OnCreate() => claimButton?.AddListener(() => onClaim?.Invoke(this));
}
