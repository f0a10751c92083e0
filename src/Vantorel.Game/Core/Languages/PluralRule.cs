namespace Vantorel.Core.Languages;

/// <summary>How a language chooses the form of a word by the number it counts.</summary>
public enum PluralRule
{
    /// <summary>One form for 1, another for every other number: "1 gem", "0 gems", "21 gems".</summary>
    OneOther,

    /// <summary>One for 1, 21, 101; few for 2 to 4, 22 to 24; many for the rest, 11 to 14 included.</summary>
    OneFewMany,
}
