using Vantorel.Data.Items;
using Vantorel.Data.Packs;

namespace Vantorel.Tests.Data;

public class ItemTests : GameTest
{
    [Theory]
    [InlineData(1, -5, 0, true, "10")]
    [InlineData(0, 10, 10, true, "010")]
    [InlineData(2, 30, 30, false, "230")]
    [InlineData(23, 0, 0, true, "230")]
    public void A_stack_never_holds_less_than_nothing(int id, int amount, int held, bool empty, string shortText)
    {
        var stack = new ItemStack(id, amount);

        Assert.Equal((held, empty), (stack.Amount, stack.IsEmpty));
        Assert.Equal(shortText, stack.ToShortString());
    }

    [Fact]
    public void The_unique_id_mixes_the_id_with_the_amount() =>
        Assert.Equal([6, 13, 8], new ItemStack[] { new(1, 0), new(2, 8), new(1, 2) }.Select(stack => stack.UniqueueId));

    [Fact]
    public void An_item_is_drawn_inside_a_text_by_its_name() =>
        Assert.Equal("<sprite=\"energy\" name=energy>", new Item { displayName = "energy" }.IconRichText);

    [Fact]
    public void An_item_s_name_and_description_are_looked_up_among_the_item_texts() =>
        Assert.Equal(
            ("Item/Bomb", "Item/BombInfo"),
            (
                new Item { displayName = "Bomb", description = "BombInfo" }.DisplayName,
                new Item { displayName = "Bomb", description = "BombInfo" }.DisplayDescription
            )
        );

    [Fact]
    public void The_first_of_two_items_with_one_id_wins_and_lists_keep_their_order()
    {
        var first = new Item { id = 5, displayName = "first" };
        Item[] items =
        [
            new ItemChest { id = 3, chestType = ChestTypes.Shop },
            first,
            new Item { id = 5, displayName = "second" },
            new SubscriptionPack { id = 8 },
            new ItemChest { id = 4 },
            new ChapterSalePack { id = 7 },
            new Pack { id = 6 },
        ];
        ItemDatabase.Initialize(new ItemDatabase { items = items });

        Assert.Same(first, ItemDatabase.Find(5));
        Assert.Equal(6, ItemDatabase.GetCount());
        Assert.Equal([8, 7, 6], ItemDatabase.GetAllPack().Select(pack => pack.Id));
        Assert.Equal([3], ItemDatabase.GetAllChest(ChestTypes.Shop).Select(chest => chest.Id));
        Assert.False(ItemDatabase.TryGetItem(9, out _));
        Assert.Null(new ItemStack(9, 1).DisplayName);
    }

    [Theory]
    [InlineData(false, new[] { 5, 6 }, new string[0])]
    [InlineData(true, new[] { 5, 6 }, new string[0])]
    [InlineData(false, new[] { 5, 5 }, new string[0])]
    [InlineData(true, new[] { 5, 5 }, new[] { "Duplicate item with same ID 5 is second and first" })]
    public void A_developer_hears_of_an_id_given_twice_and_the_first_item_is_kept(
        bool developer,
        int[] ids,
        string[] heard
    )
    {
        var first = new Item { id = ids[0], displayName = "first" };
        Logs.SetDebugEnable(developer);
        Logged.Clear();

        ItemDatabase.Initialize(new ItemDatabase { items = [first, new Item { id = ids[1], displayName = "second" }] });

        Assert.Equal(heard, Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
        Assert.Same(first, ItemDatabase.Find(5));
        Assert.Equal(ids.Distinct().Count(), ItemDatabase.GetCount());
    }
}
