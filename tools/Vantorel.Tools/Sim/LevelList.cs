/*
 * Expands comma-separated numbers and ranges into one list, keeping the given order and any
 * repeats, and throws at the first part it cannot read.
 */
using System.Globalization;

namespace Vantorel.Tools.Sim;

/// <summary>The levels or foes that a sweep is told to play: <c>5-8</c>, <c>1,40,80</c> or <c>1-3,60</c>.</summary>
internal static class LevelList
{
    public static IReadOnlyList<int> Parse(string given)
    {
        var levels = new List<int>();
        foreach (var part in given.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Only two pieces make a range: 60 becomes (60, 60), while 1-2-3 goes whole to Number,
            // which throws.
            var (from, to) = part.Split('-') is [var first, var last]
                ? (Number(first), Number(last))
                : (Number(part), Number(part));
            if (to < from)
                throw new ArgumentException($"'{part}' runs backwards");
            levels.AddRange(Enumerable.Range(from, to - from + 1));
        }

        return levels;
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so the spaces in "1 - 3" are refused, as are zero and
    /// overflow.
    /// </summary>
    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : throw new ArgumentException($"'{text}' is not a level");
}
