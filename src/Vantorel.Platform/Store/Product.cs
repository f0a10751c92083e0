namespace Vantorel.Platform.Store;

/// <summary>Something that the store sells, at its price in the player's currency.</summary>
public sealed class Product(string id, PriceTable.Row row)
{
    public string Id => id;

    public ProductType Kind => row.kind;

    public bool AvailableToPurchase => row.available;

    public decimal LocalizedPrice => row.price;

    public string LocalizedPriceString => row.text ?? FormattableString.Invariant($"${row.price:0.00}");

    public string IsoCurrencyCode => row.currency;

    /// <summary>How long a subscription lasts.</summary>
    public TimeSpan Period => TimeSpan.FromDays(row.days);
}

/// <summary>How the confirm dialog presents a product: a translated name, and a picture if there is one.</summary>
public readonly record struct ProductLabel(string Title, Sprite? Icon = null);
