namespace Vantorel.Popups.Dialogs;

/// <summary>Fills a question, as <see cref="BasePopupSetters"/> fill any popup.</summary>
public static class ConfirmPopupSetters
{
    extension<T>(T popup)
        where T : ConfirmPopup
    {
        public T SetConfirmContent(Phrase content, bool show = true)
        {
            popup.confirmText.Present(content, show);
            return popup;
        }

        /// <summary>A confirm button's caption that follows a change of language while the popup is open.</summary>
        public T SetConfirmKey(string key) => popup.SetConfirmContent(Phrase.Key(key));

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
