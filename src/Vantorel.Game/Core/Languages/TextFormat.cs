using System.Globalization;

namespace Vantorel.Core.Languages;

/// <summary>
/// Writes what is filled into a language's texts: numbers as its readers write them, and a word in the form that a
/// number asks for. "{0} {0:|gem|gems}" gives "1 gem" and "5 gems"; the forms are listed one, few, many, or one, other,
/// as the language's rule counts them, and a list shorter than the rule uses its last form for the rest.
/// </summary>
public sealed class TextFormat(CultureInfo culture, PluralRule rule) : IFormatProvider, ICustomFormatter
{
    private const char FormMark = '|';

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
            // What is no whole number takes the last form, as a fraction does in every rule here.
            var forms = format[1..].Split(FormMark);
            var form = Count(arg) is { } count ? FormOf(rule, count) : forms.Length - 1;
            return forms[Math.Min(form, forms.Length - 1)];
        }

        return arg is IFormattable formattable ? formattable.ToString(format, culture) : arg?.ToString() ?? "";
    }

    private static long? Count(object? arg) =>
        arg switch
        {
            int n => n,
            long n => n,
            short n => n,
            string text
                when long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) => n,
            _ => null,
        };
}
