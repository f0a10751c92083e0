namespace Vantorel.Popups.Dialogs;

/// <summary>Fills a question, as <see cref="BasePopupSetters"/> fill any popup.</summary>
public static class ConfirmPopupSetters
{
    extension<T>(T popup)
        where T : ConfirmPopup
    {
        public T SetConfirmContent(string? content, bool show = true)
        {
            popup.confirmText.Present(content, show);
            return popup;
        }

        public T OnConfirm(Action? confirmAction)
        {
            popup.ConfirmAction = confirmAction;
            return popup;
        }

        public T OnPreConfirm(Action? preConfirmAction)
        {
            popup.PreConfirmAction = preConfirmAction;
            return popup;
        }
    }
}
