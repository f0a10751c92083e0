using Vantorel.Hud.Starts;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.Payments;

/// <summary>A spending milestone: its target, what it pays, how far the player is, and its claim.</summary>
public class CumulativePaymentView : View<CumulativePaymentEvent.PaymentReward>
{
    public ItemCollectionDisplayer? rewardDisplayer;
    public Text? titleText;
    public Text? progressText;
    public ButtonBase? claimButton;
    public Text? claimText;
    public UNotiGraphic notiGraphic = new();

    private Action<CumulativePaymentView>? onClaim;

    public Text? TitleText => titleText;
    public Text? ProgressText => progressText;
    public ButtonBase? ClaimButton => claimButton;
    public Text? ClaimText => claimText;

    public void OnClaim(Action<CumulativePaymentView>? callback) => onClaim = callback;

    public override void Show()
    {
        if (Model is not { } milestone)
            return;
        var target = milestone.GetRequirePointString();
        titleText?.text = Words.Format("GameEvent/txt_spend_n", target);
        rewardDisplayer?.ShowAll(milestone.GetRewards());
        var reached = PaymentTexts.Sum(milestone.GetRequirePoint());
        claimText?.text = Localization.Transition(
            milestone.State == PaymentState.Finished ? "DailyReward/msg_claimed" : "DailyReward/btn_claim"
        );
        claimButton?.SetState(milestone.State == PaymentState.Completed);
        notiGraphic.SetState(milestone.State == PaymentState.Completed);
        progressText?.text =
            (milestone.State == PaymentState.None ? PaymentTexts.Sum(Spent()) : reached) + "/" + target;
    }

    private static float Spent() =>
        GameResource.GameEventData.GetEventData<CumulativePaymentEvent>()?.CurrentPoint ?? 0;

    protected override void OnCreate() => claimButton?.AddListener(() => onClaim?.Invoke(this));
}
