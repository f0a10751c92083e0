namespace Vantorel.UI.Frames;

/// <summary>Fills a popup. Each gives it back as its own class, so they chain in any order. A string is shown as it stands; a phrase follows the language.</summary>
public static class BasePopupSetters
{
    extension<T>(T popup)
        where T : BasePopup
    {
        public T SetTile(Phrase tile, bool show = true)
        {
            popup.tileText.Present(tile, show);
            return popup;
        }

        /// <summary>A title that follows a change of language while the popup is open.</summary>
        public T SetTitleKey(string key)
        {
            popup.tileText.PresentKey(key);
            return popup;
        }

        /// <summary>A message that follows a change of language while the popup is open.</summary>
        public T SetMessageKey(string key)
        {
            popup.messageText.PresentKey(key);
            return popup;
        }

        public T SetMessage(Phrase message, bool show = true)
        {
            popup.messageText.Present(message, show);
            return popup;
        }

        /// <summary>A close button's caption that follows a change of language while the popup is open.</summary>
        public T SetCloseKey(string key)
        {
            popup.closeText.PresentKey(key);
            return popup;
        }

        public T SetCloseContent(Phrase content, bool show = true)
        {
            popup.closeText.Present(content, show);
            return popup;
        }

        public T SetTapState(bool interactable, bool show = true)
        {
            popup.closeTap.Present(interactable, show);
            return popup;
        }

        public T SetCloseState(bool interactable, bool show = true)
        {
            popup.closeButton.Present(interactable, show);
            return popup;
        }

        /// <summary>Replaces the default, which reports the screen that the player returns to.</summary>
        public T OnClose(Action? closeAction)
        {
            popup.CloseAction = closeAction;
            return popup;
        }

        /// <summary>Replaces the default, which reports the press.</summary>
        public T OnPreClose(Action? preCloseAction)
        {
            popup.PreCloseAction = preCloseAction;
            return popup;
        }

        public T SetCurrentNameFrame(string? name)
        {
            popup.NameFrame = name;
            return popup;
        }
    }
}
