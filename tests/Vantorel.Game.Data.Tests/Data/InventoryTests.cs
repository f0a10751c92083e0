using System.Globalization;
using Vantorel.Core.Events;
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Persistence;

namespace Vantorel.Tests.Data;

public class InventoryTests : DataTest
{
    [Fact]
    public void Listeners_hear_each_stack_after_all_were_added_and_then_the_whole_change()
    {
        EventDispatcher.Instance.AddListener<EventKey.InventoryChange>(change =>
            Heard.Add($"{change.ActionType} {change.ItemId}, gems {Inventory.GetItem(ItemIds.Gem).Amount}")
        );
        Listen(EventKey.OnPlayerInventoryChanged, "changed");
        Listen(EventKey.OnSaveInventory, "save");

        Inventory.Add(new(ItemIds.Coin, 100), new(9999, 1), new(ItemIds.Gem, 5));

        Assert.Equal(["Add 1, gems 5", "Add 9999, gems 5", "Add 2, gems 5", "changed", "save"], Heard);
        Assert.Equal("1x100 2x5", Listed(Inventory.GetAllItem()));
    }

    [Fact]
    public void Amounts_neither_go_negative_nor_wrap()
    {
        Inventory.Add(
            new(ItemIds.Coin, int.MaxValue),
            new(ItemIds.Coin, 7),
            new(ItemIds.Gem, 30),
            new(ItemIds.Gem, -9)
        );
        Inventory.Remove(new(ItemIds.Gem, 50), new(ItemIds.Energy, 1));

        Assert.Equal("""{"i":[{"i":1,"a":2147483647},{"i":2,"a":0}]}""", Inventory.SaveToJson());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_run_of_adds_removes_and_reloads_takes_an_amount_below_zero_or_past_the_top(int seed)
    {
        int[] ids = [ItemIds.Coin, ItemIds.Gem, ItemIds.Energy, ItemIds.Bomb];
        int[] amounts = [int.MinValue, -1, 0, 1, 7, 1_000_000_000, int.MaxValue];
        var random = new Random(seed);
        ItemStack Any() => new(ids[random.Next(ids.Length)], amounts[random.Next(amounts.Length)]);

        for (var step = 0; step < 2_000; step++)
        {
            switch (random.Next(4))
            {
                case 0:
                    Inventory.Add(Any(), Any());
                    break;
                case 1:
                    Inventory.Remove(Any(), Any());
                    break;
                case 2:
                    Inventory.AddInitialize(Any());
                    break;
                default:
                    var saved = Inventory.SaveToJson();
                    Inventory.Initialize();
                    Inventory.LoadFromJson(saved);
                    Assert.Equal(saved, Inventory.SaveToJson());
                    break;
            }

            Assert.All(Inventory.GetAllItem(), slot => Assert.InRange(slot.Amount, 0, int.MaxValue));
        }
    }

    [Fact]
    public void A_ship_unlocks_a_skin_and_a_card_a_level_instead_of_being_counted()
    {
        Inventory.Add(new(504, 2), new(505, 0), new(702, 3));

        var ship = GameResource.ShipData.GetShipById(504)!;
        Assert.Equal([true, true, false], ship.skins.Select(skin => skin.Unlocked));
        Assert.False(ship.IsUnlocked);
        Assert.Equal(3, GameResource.CardData.GetCard(702)!.GetSaveData().lv);
        Assert.Empty(Inventory.GetAllItem());
    }

    [Fact]
    public void An_infinite_item_is_never_counted_and_only_the_rental_stays_infinite_after_a_load()
    {
        Inventory.Add(new ItemStack(ItemIds.Bomb, 2));
        Inventory.AddInfiniteItem(ItemIds.Bomb);
        Inventory.Remove(new ItemStack(ItemIds.Bomb, 1));

        Assert.Equal(int.MaxValue, Inventory.GetItem(ItemIds.Bomb).Amount);
        Assert.False(Inventory.IsEnough(new ItemStack(ItemIds.Bomb, 3)));

        Inventory.LoadFromJson("");
        Assert.Equal("15x2 101x2147483647", Listed(Inventory.GetItems(ItemIds.Bomb, ItemIds.NoRental)));
    }

    [Theory]
    [InlineData("""{"i":[{"i":1,"a":120},{"i":21,"a":4},{"i":9999,"a":1}]}""", true, "1x120 21x4")]
    [InlineData("""{"i":[{"i":1,"a":120},{"i":2,"a":3},{"i":21,"a":4}]}""", false, "1x1200 2x30 21x4")]
    [InlineData("""{"i":[{"i":1,"a":500000000}]}""", false, "1x2147483647")]
    [InlineData("""{"items":[{"item":1,"amount":5},{"item":2,"amount":-5}]}""", true, "1x5 2x0")]
    public void Saves_of_every_age_load_and_old_currency_is_converted_once(string saved, bool converted, string held)
    {
        PrefData.IsConvertCurrency = converted;

        Inventory.LoadFromJson(saved);

        Assert.Equal(held, Listed(Inventory.GetAllItem()));
        Assert.True(PrefData.IsConvertCurrency);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("{\"i\":[{\"i\":1,\"a\":5\0}]}")]
    public void A_save_that_does_not_read_is_reported_and_leaves_the_inventory_as_it_was(string saved)
    {
        Inventory.LoadFromJson("""{"i":[{"i":21,"a":4}]}""");

        Assert.ThrowsAny<System.Text.Json.JsonException>(() => Inventory.LoadFromJson(saved));
        Assert.Equal("21x4", Listed(Inventory.GetAllItem()));
    }

    [Fact]
    public void Initializing_replaces_the_contents_with_the_stacks_that_hold_something()
    {
        Inventory.Add(new(ItemIds.Gem, 7), new(ItemIds.Energy, 2));

        Inventory.Initialize(new(ItemIds.Coin, 5), new(ItemIds.Gem, 0), new(ItemIds.Coin, 3));

        Assert.Equal("1x8", Listed(Inventory.GetAllItem()));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("1x30", true)]
    [InlineData("1x31", false)]
    [InlineData("1x29 21x4", true)]
    [InlineData("1x29 21x5", false)]
    [InlineData("2x0", false)] // no slot, so not even nothing is enough
    [InlineData("1x1 2x0", false)]
    public void Enough_means_a_slot_holding_at_least_each_amount(string price, bool enough)
    {
        Inventory.Add(new(ItemIds.Coin, 30), new(ItemIds.Energy, 4));
        var stacks = price
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(stack => stack.Split('x'))
            .Select(parts => new ItemStack(
                int.Parse(parts[0], CultureInfo.InvariantCulture),
                int.Parse(parts[1], CultureInfo.InvariantCulture)
            ));

        Assert.Equal(enough, Inventory.IsEnough(stacks));
    }

    [Fact]
    public void Making_an_item_infinite_or_finite_again_is_announced_only_when_it_changes_something()
    {
        Listen(EventKey.OnPlayerInventoryChanged, "changed");

        Inventory.AddInfiniteItem(ItemIds.Bomb);
        Inventory.AddInfiniteItem(ItemIds.Bomb);
        Assert.Equal(["changed"], Heard);

        Inventory.RemoveInfiniteItem(ItemIds.Energy);
        Inventory.RemoveInfiniteItem(ItemIds.Bomb);
        Inventory.RemoveInfiniteItem(ItemIds.Bomb);
        Assert.Equal(["changed", "changed"], Heard);
        Assert.Equal(0, Inventory.GetItem(ItemIds.Bomb).Amount);
    }

    [Theory]
    [InlineData("500 Coins")]
    [InlineData("-5 Coin")]
    [InlineData("Coin")]
    public void A_stack_that_content_misspells_is_refused(string text) =>
        Assert.Throws<FormatException>(() => ItemStack.FromText(text));
}
