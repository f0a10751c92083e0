namespace Vantorel.UI.Items;

/// <summary>How amounts are written.</summary>
public static class IntegerExtensions
{
    /// <summary>
    /// The short form: 99,999, then 124K, then 1.24M, with the separators of the player's language. It rounds up unless
    /// told not to.
    /// </summary>
    public static string GetCurrencyString(this int target, bool floor = false)
    {
        return target switch
        {
            < 0 => "",
            < 100_000 => target.GetGroupedString(),
            < 1_000_000 => InUnitsOf(1000).ToString("#,##0K", Localization.NumberFormat),
            _ => (InUnitsOf(10_000) / 100).ToString("#,##0.##M", Localization.NumberFormat),
        };

        float InUnitsOf(float unit) => floor ? MathF.Floor(target / unit) : MathF.Ceiling(target / unit);
    }

    /// <summary>The full form: 1,234,567 in English, 1.234.567 in Spanish.</summary>
    public static string GetGroupedString(this int target) => target.ToString("#,##0", Localization.NumberFormat);
}
