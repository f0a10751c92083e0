namespace Vantorel.Popups.Dialogs;

/// <summary>A question. Confirming hides it, and then runs the caller's action.</summary>
public class ConfirmPopup : BasePopup
{
    public ButtonBase? confirmButton;
    public Text? confirmText;

    protected internal Action? ConfirmAction { get; set; }

    /// <summary>Unlike the other actions, it stays from one showing to the next.</summary>
    protected internal Action? PreConfirmAction { get; set; }

    public virtual void OnConfirmButtonClicked()
    {
        PreConfirmAction?.Invoke();

        // Hiding may lead straight to the next showing, which has actions of its own.
        var afterwards = ConfirmAction;
        Hide();
        afterwards?.Invoke();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        confirmButton?.AddListener(OnConfirmButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.SetConfirmContent(null, false).OnConfirm(null);
    }
}
