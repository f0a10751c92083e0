using System.Globalization;

namespace Vantorel.UI.Views;

/// <summary>Writes into the labels of a view.</summary>
public static class TextElementExtension
{
    /// <summary>Shows the translation of a key, or the content as it stands, with any arguments filled in.</summary>
    public static T SetText<T>(this T element, string? content, bool localization = true, params object?[] args)
        where T : IViewElement<Text>
    {
        if (element.Target is not { } label)
            return element;

        var words = localization ? Localization.Transition(content ?? "") : content ?? "";
        label.text = args.Length == 0 ? words : string.Format(CultureInfo.InvariantCulture, words, args);
        return element;
    }
}
