using System.Globalization;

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
            .SetMessage(Words(message, args))
            .SetCloseContent(Localization.Transition("Generic/title_ok"));

    public static MessagePopup Failure(string message, params object?[] args) =>
        Show("Generic/msg_failed", message, args);

    public static MessagePopup NotEnough(IItem item) =>
        Failure("LocalShop/msg_not_enough", Localization.Transition(item.DisplayName ?? ""));

    public static MessagePopup NoAdvert() => Show("Generic/title_ads", "Generic/msg_ads_not_available");

    private static string Words(string key, object?[] args) =>
        args.Length == 0
            ? Localization.Transition(key)
            : string.Format(CultureInfo.InvariantCulture, Localization.Transition(key), args);
}
