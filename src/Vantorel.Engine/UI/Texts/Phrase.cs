namespace Vantorel.Engine.UI.Texts;

/// <summary>
/// Words for a text: as they stand, or a key's translation, or words put together in code from translations. Shown by
/// a <see cref="Text"/>, the last two are looked up again whenever the language changes. A plain string is a phrase.
/// </summary>
public readonly struct Phrase
{
    private readonly string? words;
    private readonly string? key;
    private readonly object?[] fillings;
    private readonly Func<string>? compose;

    private Phrase(string? words, string? key, object?[]? fillings, Func<string>? compose) =>
        (this.words, this.key, this.fillings, this.compose) = (words, key, fillings ?? [], compose);

    /// <summary>The translation of the key, its {0}, {1} and so on filled with these; a filling may be a phrase.</summary>
    public static Phrase Key(string key, params object?[] fillings) => new(null, key, fillings, null);

    /// <summary>Words as they stand, with phrases among their fillings: "x{0} {1}" with an amount and a name's key.</summary>
    public static Phrase Format(string format, params object?[] fillings) => Of(() => Fill(format, fillings));

    /// <summary>Words that the game puts together from translations, put together again after a change of language.</summary>
    public static Phrase Of(Func<string> compose) => new(null, null, null, compose);

    public static implicit operator Phrase(string? words) => new(words, null, null, null);

    /// <summary>Whether it is words as they stand, which no change of language touches.</summary>
    public bool IsFixed => key is null && compose is null;

    /// <summary>The words in the present language.</summary>
    public override string ToString() =>
        compose?.Invoke() ?? (key is null ? words ?? "" : Fill(key.Length == 0 ? "" : Translations.Of(key), fillings));

    internal void ShowIn(Text label)
    {
        if (compose is not null)
            label.SetWords(compose);
        else if (key is not null)
            label.SetKey(key, fillings);
        else
            label.text = words ?? "";
    }

    internal static string Fill(string words, object?[] fillings) =>
        fillings.Length == 0
            ? words
            : string.Format(
                Translations.Numbers,
                words,
                [.. fillings.Select(filling => filling is Phrase phrase ? phrase.ToString() : filling)]
            );
}
