namespace Vantorel.Platform.Store;

/// <summary>Something that the store sells, at its price in the player's currency.</summary>
public sealed class Product(string id, PriceTable.Row row)
{
    public string Id => id;

    public ProductType Kind => row.kind;

    public bool AvailableToPurchase => row.available;

    public decimal LocalizedPrice => row.price;

    public string LocalizedPriceString => OwnPriceText ?? FormattableString.Invariant($"${row.price:0.00}");

    /// <summary>The price as the store writes it in its own currency, when the catalogue gives one.</summary>
    public string? OwnPriceText => row.text;

    public string IsoCurrencyCode => row.currency;

    /// <summary>How long a subscription lasts.</summary>
    public TimeSpan Period => TimeSpan.FromDays(row.days);
}

/// <summary>
/// How the confirm dialog presents a product: a translated name, a picture if there is one, and the price as the game
/// writes it, if it gives one.
/// </summary>
public readonly record struct ProductLabel(string Title, Sprite? Icon = null, string? Price = null);
