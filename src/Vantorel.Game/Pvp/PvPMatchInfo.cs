/*
 * Keeps a match under short public field names, filled by the primary constructor, and offers the
 * same values through read-only properties.
 */
using System.Globalization;

namespace Vantorel.Pvp;

/// <summary>One finished match, as the profile keeps it.</summary>
public struct PvPMatchInfo(
    string mode,
    bool result,
    int point,
    ItemStack reward,
    string opponent,
    int duration,
    DateTime date
)
{
    private const string DateFormat = "dd'/'MM'/'yyyy";

    public string m = mode;
    public bool rs = result;
    public int p = point;
    public ItemStack rw = reward;
    public string op = opponent;
    public int d = duration;
    /// <summary>
    /// The hour is dropped here: a match at 18:30 reads back through Time as midnight of the same
    /// day.
    /// </summary>
    public string t = date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public readonly string Mode => m;

    /// <summary>True for a win.</summary>
    public readonly bool Result => rs;

    public readonly int Point => p;

    public readonly ItemStack Reward => rw;

    /// <summary>The opponent's account id.</summary>
    public readonly string Opponent => op;

    /// <summary>In seconds.</summary>
    public readonly int Duration => d;

    /// <summary>
    /// Parsed on every read; null or text in another format, as in a default struct, gives
    /// DateTime.MinValue instead of throwing.
    /// </summary>
    public readonly DateTime Time =>
        DateTime.TryParseExact(t, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : DateTime.MinValue;
}
