namespace Vantorel.Data.Items;

/// <summary>Gains and spends of boosters and tickets are reported to analytics.</summary>
public enum ItemType
{
    None,
    Booter,
    Ticker,
}

/// <summary>Anything that the player can own, win, spend or buy.</summary>
public class Item : Asset, IItem, EventParams
{
    public Sprite? icon;
    public int id = 1;
    public ItemType type;
    public string displayName = "";
    public string description = "";
    public ItemStack price = ItemStack.Empty;

    public int Id => id;
    public ItemType Type => type;
    public ItemStack Price => price;
    public string Name => displayName;
    public string Description => description;

    public virtual string DisplayName => "Item/" + displayName;
    public virtual string DisplayDescription => "Item/" + description;
    public virtual Sprite? Icon => icon;

    public string IconRichText => $"<sprite=\"{displayName}\" name={displayName}>";
}
