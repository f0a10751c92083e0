/*
 * Draws one milestone row: the target in the title, the rewards and claim through the base class,
 * and the progress as a sum over the target.
 */
using Vantorel.Hud.Starts;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Popups.Payments;

/// <summary>A spending milestone: its target, what it pays, how far the player is, and its claim.</summary>
public class CumulativePaymentView : PaymentView<CumulativePaymentEvent.PaymentReward>
{
    public Text? titleText;
    public Text? progressText;

    public Text? TitleText => titleText;
    public Text? ProgressText => progressText;

    public override void Show()
    {
        if (Model is not { } milestone)
            return;
        var target = milestone.GetRequirePointString();
        titleText?.Say(Words.Format("GameEvent/txt_spend_n", target));
        ShowClaim(milestone);
        var reached = PaymentTexts.Sum(milestone.GetRequirePoint());
        // Only a step in state None shows the running total. A reached milestone of 10 keeps 10
        // before the slash, even with 14 spent.
        progressText?.text =
            (milestone.State == PaymentState.None ? PaymentTexts.Sum(Spent()) : reached) + "/" + target;
    }

    private static float Spent() =>
        GameResource.GameEventData.GetEventData<CumulativePaymentEvent>()?.CurrentPoint ?? 0;
}
