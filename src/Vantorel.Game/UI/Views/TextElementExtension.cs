using System.Globalization;

namespace Vantorel.UI.Views;

/// <summary>Writes into the labels of a view.</summary>
public static class TextElementExtension
{
    /// <summary>
    /// Shows the translation of a key, which follows a change of language, or the content as it stands, with any
    /// arguments filled in.
    /// </summary>
    public static T SetText<T>(this T element, string? content, bool localization = true, params object?[] args)
        where T : IViewElement<Text>
    {
        if (element.Target is not { } label)
            return element;

        if (localization)
            label.SetKey(content ?? "", args);
        else
            label.text =
                args.Length == 0 ? content ?? "" : string.Format(CultureInfo.InvariantCulture, content ?? "", args);
        return element;
    }

    /// <summary>Shows the phrase: words as they stand stay, the others follow the language.</summary>
    public static T Say<T>(this T element, Phrase phrase)
        where T : IViewElement<Text>
    {
        element.Target?.Say(phrase);
        return element;
    }
}
