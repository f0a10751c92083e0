using System.Globalization;
using System.Text;

namespace Vantorel.SaveLoop;

/// <summary>Profiles large enough that a save takes a while, each of which tells whether it is whole.</summary>
public static class Saves
{
    private const int Pairs = 40_000;

    public static string Numbered(int number)
    {
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"save={number}|"));
        for (var pair = 0; pair < Pairs; pair++)
            text.Append(CultureInfo.InvariantCulture, $"k{pair}={(pair * 31 + number) % 1000}|");
        return text.Append(CultureInfo.InvariantCulture, $"end={number}|").ToString();
    }

    /// <summary>The number of the save that the text is, whole; none for anything less.</summary>
    public static int? NumberOf(string text)
    {
        var head = text.AsSpan(0, Math.Max(0, text.IndexOf('|')));
        return
            head.StartsWith("save=")
            && int.TryParse(head[5..], CultureInfo.InvariantCulture, out var number)
            && text == Numbered(number)
            ? number
            : null;
    }
}
