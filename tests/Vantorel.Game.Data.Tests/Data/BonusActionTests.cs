using System.Globalization;
using Vantorel.Data.Bonuses;
using Vantorel.Data.Items;

namespace Vantorel.Tests.Data;

public class BonusActionTests : DataTest
{
    public static TheoryData<BonusAction, string, string> Steps =>
        new()
        {
            {
                new AddValueBonusAction { value = -5 },
                "",
                "-1x0"
            },
            {
                new AddValueBonusAction { value = -5 },
                "-1x3",
                "-1x0"
            },
            {
                new AddValueBonusAction { value = 2.9f },
                "-1x3",
                "-1x5"
            },
            {
                new MultiValueBonusAction { value = 1.5f },
                "",
                "-1x0"
            },
            {
                new MultiValueBonusAction { value = 1.5f },
                "-1x5",
                "-1x7"
            },
            {
                new AddRewardBonusAction { item = new(2, 3) },
                "1x100",
                "1x100 2x3"
            },
            {
                new AddRewardBonusAction { item = new(1, 3) },
                "2x5 1x100",
                "2x5 1x103"
            },
            { Multiply(2, 1), "1x100 2x5", "1x200 2x5" },
            { Multiply(2, 1, 1), "1x100 2x5", "1x400 2x5" },
            { Multiply(2), "1x100 2x5", "1x200 2x10" },
            {
                new MultiRewardBonusAction { items = null, value = 2 },
                "1x100 2x5",
                "1x100 2x5"
            },
            { Multiply(2), "", "" },
        };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_action_changes_the_list_it_is_handed(BonusAction action, string before, string after) =>
        Assert.Equal(after, Listed(action.Execute(Parse(before))));

    private static MultiRewardBonusAction Multiply(float value, params int[] ids) =>
        new() { items = [.. ids.Select(id => new ItemStack(id, 1))], value = value };

    private static List<ItemStack> Parse(string stacks) =>
        [
            .. stacks
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(stack => stack.Split('x'))
                .Select(parts => new ItemStack(
                    int.Parse(parts[0], CultureInfo.InvariantCulture),
                    int.Parse(parts[1], CultureInfo.InvariantCulture)
                )),
        ];
}
