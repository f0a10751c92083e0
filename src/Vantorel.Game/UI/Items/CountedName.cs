namespace Vantorel.UI.Items;

/// <summary>
/// An amount beside an item's name. An item whose name has a counted text, its key followed by "_amount", is written
/// by it, so that the language can give the name the form the number asks for: {0} is the amount, {1} the amount as
/// written. Any other item keeps the amount as written, then its name.
/// </summary>
public static class CountedName
{
    public const string Suffix = "_amount";

    public static Phrase Of(IItem item, int amount, Phrase written)
    {
        var name = item.DisplayName ?? "";
        return Localization.TryGetTranslation(name + Suffix, out _)
            ? Phrase.Key(name + Suffix, amount, written)
            : Phrase.Format("{0} {1}", written, Phrase.Key(name));
    }
}
