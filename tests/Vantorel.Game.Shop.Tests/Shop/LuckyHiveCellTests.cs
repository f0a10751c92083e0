using Vantorel.Data;
using Vantorel.Shop.Hive;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class LuckyHiveCellTests : UiTest
{
    [Theory]
    [InlineData(ItemIds.Coin, 25_000, "x25,000")]
    [InlineData(ItemIds.Coin, 123_456, "x124K")]
    [InlineData(ItemIds.Energy, int.MaxValue, "∞")]
    public void A_cell_writes_its_amount_after_an_x_and_endless_stock_as_infinity(int item, int amount, string text)
    {
        var cell = Stage<LuckyHiveItemView>("LuckyHiveItemView: {}\nchildren: { itemAmount: { Text: {} } }");

        cell.SetModel(new ItemStack(item, amount)).Show();

        Assert.Equal(text, cell.Object.GetInChildren<Text>()?.text);
    }
}
