namespace Vantorel.Popups.Dialogs;

/// <summary>A question that must be answered: the back key does nothing, and only the caller's actions hide it.</summary>
public class AnswerPopup : ConfirmPopup
{
    public override void OnConfirmButtonClicked()
    {
        PreConfirmAction?.Invoke();
        ConfirmAction?.Invoke();
    }

    public override void OnCloseButtonClicked()
    {
        this.SetTapState(false);
        PreCloseAction?.Invoke();
        CloseAction?.Invoke();
    }

    public override void OnBackButtonClicked() { }
}
