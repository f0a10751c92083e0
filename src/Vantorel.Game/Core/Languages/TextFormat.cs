using System.Globalization;

namespace Vantorel.Core.Languages;

/// <summary>
/// Writes what is filled into a language's texts: numbers as its readers write them, and a word in the form that a
/// number asks for. "{0} {0:|gem|gems}" gives "1 gem" and "5 gems"; the forms are listed one, few, many, or one, other,
/// as the language's rule counts them, and a list shorter than the rule uses its last form for the rest. A fraction takes
/// the second form, and what is not a number at all the last.
/// </summary>
public sealed class TextFormat(CultureInfo culture, PluralRule rule) : IFormatProvider, ICustomFormatter
{
    private const char FormMark = '|';

    // Beyond it a count is no longer read as a number, and takes the last form.
    private const decimal Largest = 1e18m;

    /// <summary>0 for the form of one, 1 for few (or other), 2 for many.</summary>
    public static int FormOf(PluralRule rule, long count)
    {
        var n = Math.Abs(count);
        if (rule == PluralRule.OneOther)
            return n == 1 ? 0 : 1;

        var (last, lastTwo) = (n % 10, n % 100);
        return last == 1 && lastTwo != 11 ? 0
            : last is >= 2 and <= 4 && lastTwo is not (>= 12 and <= 14) ? 1
            : 2;
    }

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : culture.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format is [FormMark, ..])
        {
            var forms = format[1..].Split(FormMark);
            var form = Count(arg) switch
            {
                // Digits after the point make a fraction even when they are all zero: "1.00 gems", "1,0 самоцвета".
                { Scale: 0 } whole => FormOf(rule, (long)whole),
                // A fraction reads as "1.5 gems", and in Russian as "1,5 самоцвета": the second form in both rules.
                not null => 1,
                // Such as "12K": a word that stands for the thousands goes between, and the last form suits it.
                null => forms.Length - 1,
            };
            return forms[Math.Min(form, forms.Length - 1)];
        }

        return arg is IFormattable formattable ? formattable.ToString(format, culture) : arg?.ToString() ?? "";
    }

    // A number, or one that comes already written for this language's readers: "21", "1,001", "3 000", "1,5".
    private decimal? Count(object? arg) =>
        (
            arg switch
            {
                int n => n,
                long n => n,
                short n => n,
                float n when Math.Abs(n) < (float)Largest => (decimal)n,
                double n when Math.Abs(n) < (double)Largest => (decimal)n,
                decimal n => n,
                string text when decimal.TryParse(text.Trim(), NumberStyles.Number, culture, out var n) => n,
                _ => (decimal?)null,
            }
        )
            is { } count
        && Math.Abs(count) < Largest
            ? count
            : null;
}
