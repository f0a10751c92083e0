namespace Vantorel.Match.StartItems;

/// <summary>How many of one <see cref="ItemStartGameData"/> the player holds.</summary>
public sealed class ItemStartGameInfor
{
    /// <summary>The name of its <see cref="ItemStartGameKey"/>.</summary>
    public string key = "";
    public int number;

    public int Number => number;

    public int Price => Data.price;

    private ItemStartGameData Data =>
        ItemStartGameCollector.Instance.itemStartGameAll.First(data => data.key.ToString() == key);

    public void Buy() => number++;

    public void Use()
    {
        number--;
        Data.Use();
    }
}
