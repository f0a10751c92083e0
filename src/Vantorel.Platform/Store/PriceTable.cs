namespace Vantorel.Platform.Store;

/// <summary>What the store sells, by product id. A product that is not here cannot be bought.</summary>
public sealed class PriceTable : Asset
{
    public Dictionary<string, Row> products = [];

    public static PriceTable Instance => Assets.Load<PriceTable>("Platform/Prices");

    public sealed class Row
    {
        public required decimal price;
        public ProductType kind;

        /// <summary>How long a subscription lasts.</summary>
        public int days;
        public string currency = "USD";

        /// <summary>The price as the player reads it; "$4.99" unless set.</summary>
        public string? text;

        /// <summary>A product that is not available still shows its price.</summary>
        public bool available = true;
    }
}
