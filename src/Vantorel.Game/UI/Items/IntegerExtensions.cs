using System.Globalization;

namespace Vantorel.UI.Items;

/// <summary>How amounts are written.</summary>
public static class IntegerExtensions
{
    /// <summary>The short form: 99,999, then 124K, then 1.24M. It rounds up unless told not to.</summary>
    public static string GetCurrencyString(this int target, bool floor = false)
    {
        return target switch
        {
            < 0 => "",
            < 100_000 => target.GetGroupedString(),
            < 1_000_000 => InUnitsOf(1000).ToString("#,##0K", CultureInfo.InvariantCulture),
            _ => (InUnitsOf(10_000) / 100).ToString("#,##0.##M", CultureInfo.InvariantCulture),
        };

        float InUnitsOf(float unit) => floor ? MathF.Floor(target / unit) : MathF.Ceiling(target / unit);
    }

    /// <summary>The full form: 1,234,567.</summary>
    public static string GetGroupedString(this int target) => target.ToString("#,##0", CultureInfo.InvariantCulture);
}
