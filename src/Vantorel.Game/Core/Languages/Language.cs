using System.Globalization;

namespace Vantorel.Core.Languages;

/// <summary>One language and its texts, which are read on first need.</summary>
public sealed class Language
{
    /// <summary>Such as "English" or "Portuguese (Brazil)".</summary>
    public required string name;

    /// <summary>Its folder in <c>Texts</c>.</summary>
    public required string code;

    /// <summary>Between the thousands of a number, as its readers write it: "3,000", "3.000" or "3 000".</summary>
    public string groupSeparator = ",";

    /// <summary>Before the fraction of a number: "1.5M" or "1,5M".</summary>
    public string decimalPoint = ".";

    /// <summary>After a share: "12%" in English, "12 %" with a space that never breaks in Spanish.</summary>
    public string percentSign = "%";

    /// <summary>How it chooses a word's form by the number it counts.</summary>
    public PluralRule plurals;

    /// <summary>How numbers are written for its readers.</summary>
    public NumberFormatInfo NumberFormat =>
        field ??= new NumberFormatInfo
        {
            NumberGroupSeparator = groupSeparator,
            NumberDecimalSeparator = decimalPoint,
            PercentGroupSeparator = groupSeparator,
            PercentDecimalSeparator = decimalPoint,
            PercentSymbol = percentSign,
            // The sign carries any space, so a share reads the same from a format and from "P".
            PercentPositivePattern = 1,
            PercentNegativePattern = 1,
        };

    /// <summary>Its way of writing numbers, for the numbers filled into its texts; dates and the rest as everywhere.</summary>
    public CultureInfo Culture =>
        field ??= new CultureInfo(CultureInfo.InvariantCulture.Name) { NumberFormat = NumberFormat };

    /// <summary>What fills its texts: numbers in its way, and words in the form that their number asks for.</summary>
    public TextFormat TextFormat => field ??= new(Culture, plurals);

    /// <summary>By full key: category, slash, name.</summary>
    public IReadOnlyDictionary<string, string> Texts => field ??= ReadTexts();

    private Dictionary<string, string> ReadTexts() =>
        Assets
            .List($"Texts/{code}")
            .Select(Assets.Load<TextTable>)
            .SelectMany(table => table.Texts, (table, text) => ($"{table.AssetName}/{text.Key}", text.Value))
            .ToDictionary();
}
