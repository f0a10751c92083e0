namespace Vantorel.Services.Purchases;

/// <summary>
/// A store price that the store does not write itself, as the player's language writes it, so that it reads like the
/// amounts beside it: "$4.99" in English, "4,99 $" in Spanish.
/// </summary>
public static class PriceText
{
    private const string FormatKey = "Generic/txt_price";

    public static string Write(decimal price, string currencyCode) =>
        string.Format(
            Localization.NumberCulture,
            Localization.Transition(FormatKey),
            price.ToString("#,##0.00", Localization.NumberFormat),
            SymbolOf(currencyCode)
        );

    private static string SymbolOf(string currencyCode) =>
        currencyCode switch
        {
            "USD" => "$",
            "EUR" => "€",
            "GBP" => "£",
            "RUB" => "₽",
            _ => currencyCode,
        };
}
