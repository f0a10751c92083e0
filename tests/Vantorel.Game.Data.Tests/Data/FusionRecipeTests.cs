using Vantorel.Data.Fusions;
using Vantorel.Data.Items;

namespace Vantorel.Tests.Data;

public class FusionRecipeTests : DataTest
{
    private static readonly ComboFusion recipe = new()
    {
        comboItem = new(30, 5),
        needItem = new(40, 1),
        price = new(ItemIds.Gem, 100),
        probabilityFusionItems = [new() { item = new(31, 1), probability = 100 }],
    };

    [Theory]
    [InlineData(null, true, true, false)] // the inventory, short of the fee
    [InlineData("30x3 40x1", false, true, false)]
    [InlineData("40x1", true, true, true)] // a list says nothing of what it leaves out, nor of the fee
    public void Stock_covers_each_part_of_a_recipe(string? stock, bool main, bool second, bool all)
    {
        Inventory.Add(new ItemStack(30, 5), new ItemStack(40, 1));
        Inventory.Remove(new ItemStack(ItemIds.Gem, Inventory.GetItem(ItemIds.Gem).Amount - 99));
        var list = stock is null ? null : Stacks(stock);

        Assert.Equal(
            (main, second, all),
            (recipe.IsEnoughForFusingItem(list), recipe.IsEnoughForNeedItem(list), recipe.IsEnoughForFusing(list))
        );
    }

    [Fact]
    public void Shortfalls_are_listed_second_item_first_and_keep_the_smallest()
    {
        var needs = recipe.GetItemNeed(Stacks("30x3 40x0"), null);
        Assert.Equal("40x1 30x2", Listed(needs!));

        recipe.GetItemNeed(Stacks("30x4 40x0"), needs);
        Assert.Equal("40x1 30x1", Listed(needs!));
        Assert.Null(recipe.GetItemNeed(null, needs));
    }

    [Fact]
    public void Changing_a_copied_chance_leaves_the_recipe_alone()
    {
        recipe.CreateProbalilityFusionItems()[0].Probability = 5;

        Assert.Equal(100, recipe.probabilityFusionItems[0].probability);
    }

    private static List<ItemStack> Stacks(string text) =>
        [
            .. text.Split(' ')
                .Select(stack => stack.Split('x'))
                .Select(parts => new ItemStack(Number(parts[0]), Number(parts[1]))),
        ];

    private static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
