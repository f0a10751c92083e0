namespace Vantorel.Popups;

/// <summary>The messages that many screens show. Texts are keys, or words that are shown as they stand.</summary>
public static class Messages
{
    /// <summary>What analytics calls a message about something that did not work.</summary>
    public const string FailureName = "menuFail";

    /// <summary>A message with an OK button, and the arguments filled into it.</summary>
    public static MessagePopup Show(string title, string message, params object?[] args) =>
        PopupHUD
            .Instance.Show<MessagePopup>()
            .SetTitleKey(title)
            .SetMessage(Phrase.Key(message, args))
            .SetCloseKey("Generic/title_ok");

    public static MessagePopup Failure(string message, params object?[] args) =>
        Show("Generic/msg_failed", message, args);

    public static MessagePopup NotEnough(IItem item) =>
        Failure("LocalShop/msg_not_enough", Phrase.Key(item.DisplayName ?? ""));

    public static MessagePopup NoAdvert() => Show("Generic/title_ads", "Generic/msg_ads_not_available");
}
