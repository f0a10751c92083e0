namespace Vantorel.Services.Purchases;

/// <summary>The price of a product in the player's currency.</summary>
public readonly record struct Meta(
    decimal LocalizedPrice,
    string LocalizedPriceString,
    char Symbol,
    string IsoCurrencyCode
)
{
    public const char DefaultSymbol = '$';
    public const string DefaultIsoCurrencyCode = "USD";

    /// <summary>Writes the price as "0.99 USD".</summary>
    public Meta(decimal price, char symbol, string currencyCode)
        : this(
            price,
            currencyCode.Length > 0 ? FormattableString.Invariant($"{price} {currencyCode}") : "",
            symbol,
            currencyCode
        ) { }

    /// <summary>Takes the symbol from whichever end of the text is no digit.</summary>
    public Meta(decimal price, string priceText, string currencyCode)
        : this(price, priceText, SymbolIn(priceText), currencyCode) { }

    public static Meta Empty { get; } = new(0, DefaultSymbol, DefaultIsoCurrencyCode);

    private static char SymbolIn(string text) =>
        text switch
        {
            [var first, ..] when !char.IsDigit(first) => first,
            [.., var last] when !char.IsDigit(last) => last,
            _ => DefaultSymbol,
        };
}
