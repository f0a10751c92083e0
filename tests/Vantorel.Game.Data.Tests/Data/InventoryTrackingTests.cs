using Vantorel.Data.Items;
using Vantorel.Platform.Analytics;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Data;

public sealed class InventoryTrackingTests : ServicesTest
{
    private static readonly string[] Changes = ["earnVirtualCurrency", "spendVirtualCurrency", "itemChange"];

    [Fact]
    public void Currency_is_reported_when_earned_and_boosters_whenever_they_change()
    {
        Settle();
        var inventory = GameResource.PlayerInventory;

        inventory.Add(new(ItemIds.Coin, 100), new(ItemIds.Bomb, 2), new(ItemIds.Ore, 3));
        inventory.Remove(new(ItemIds.Coin, 30), new(ItemIds.Bomb, 1));

        Assert.Equal(
            [
                "earnVirtualCurrency virtualCurrencyName=Coin value=100",
                "itemChange action=Gain itemType=Booter itemID=15 quantity=2",
                "itemChange action=Spend itemType=Booter itemID=15 quantity=1",
            ],
            from line in Events()
            let words = line.Split(' ')
            where Changes.Contains(words[0])
            select string.Join(' ', words.TakeWhile(word => !word.StartsWith("location=", StringComparison.Ordinal)))
        );
    }

    [Fact]
    public void The_coin_and_gem_totals_are_reported_after_each_change_of_either()
    {
        Settle();
        var inventory = GameResource.PlayerInventory;

        inventory.Add(new(ItemIds.Coin, 100), new(ItemIds.Bomb, 2), new(ItemIds.Gem, 5));
        inventory.Remove(new(ItemIds.Coin, 30), new(ItemIds.Bomb, 1));
        Events();

        Assert.Equal(
            ["goldNumber 100", "gemNumber 5", "goldNumber 70"],
            from line in AnalyticsLog.Read()
            where line["property"].AsText is "goldNumber" or "gemNumber"
            select $"{line["property"].AsText} {line["value"].AsInt}"
        );
    }
}
