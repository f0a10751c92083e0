namespace Vantorel.Data.Packs;

public enum PriceType
{
    Item,
    IAP,
}

/// <summary>One more way to pay for a ship: with items or through a store pack.</summary>
public class Price
{
    public PriceType priceType;
    public int levelRequire;
    public ItemStack[] items = [];
    public Pack? pack;
    public Sprite? buttonSprite;

    public PriceType PriceType => priceType;
    public bool IsItem => priceType == PriceType.Item;
    public bool IsIAP => priceType == PriceType.IAP;
    public int LevelRequire => levelRequire;
    public Pack? Pack => pack;
    public Sprite? ButtonSprite => buttonSprite;

    public ItemStack[] GetItems() => items;
}
