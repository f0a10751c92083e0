using Vantorel.Shop.Events.Buttons;

namespace Vantorel.Popups.Payments;

/// <summary>The entry of the spending milestones: their dates, and the way to their popup.</summary>
public class CumulativePaymentButton : EventButtonListener
{
    public ButtonBase? selectButton;
    public Text? timeText;

    protected override void OnEventActive(bool active)
    {
        if (data is not null)
            timeText?.text = PaymentTexts.Period(data);
    }

    protected override void OnStarted() =>
        selectButton?.AddListener(() => PopupHUD.Instance.Show<CumulativePaymentPopup>());
}
