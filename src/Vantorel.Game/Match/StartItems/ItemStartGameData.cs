namespace Vantorel.Match.StartItems;

public enum ItemStartGameKey
{
    DropPowerUp,
    DropSuperPower,
    ExtraLife,
    Bomb,
    Shield,
    Ship,
}

/// <summary>A kind of start item that is counted outside the inventory, by <see cref="ItemStartGameCollector"/>.</summary>
public abstract class ItemStartGameData : Asset
{
    public ItemStartGameKey key;
    public Sprite? sprite;
    public int price;
    public bool isChooseItem;

    public abstract void Use();

    public virtual ItemStartGameInfor CreateInfor() => new() { key = key.ToString() };
}

/// <summary>One that stands for a ship.</summary>
public abstract class ItemChooseStartGame : ItemStartGameData
{
    public int idShip;

    public abstract void Choose();
}
