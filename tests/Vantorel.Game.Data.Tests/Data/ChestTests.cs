using Vantorel.Data.Items;

namespace Vantorel.Tests.Data;

public class ChestTests : DataTest
{
    public ChestTests() =>
        Author(
            "Items/TestChests.yaml",
            """
            !Table
            Inner: !ItemChest
              id: 2001
              openWhenCollect: true
              groups: [{ rewards: [[10 Coin, 0.5], [1 Gem, 0.25]] }]
            Outer: !ItemChest
              id: 2002
              groups:
                - rewards: [[[2001, 2], 1]]
                - { hide: true, rewards: [[[2002, 1], 1]] }
            """
        );

    [Theory]
    [InlineData(0f, "1x10")]
    [InlineData(0.5f, "1x10")]
    [InlineData(0.51f, "2x1")]
    [InlineData(0.75f, "2x1")]
    [InlineData(0.76f, "")]
    public void A_draw_wins_the_reward_whose_share_it_falls_in(float draw, string won)
    {
        Draws(draw);
        Assert.Equal(won, Listed(new ItemStack(2001, 1).Open()));
    }

    [Fact]
    public void Hidden_groups_are_rolled_and_only_chests_that_open_on_collection_open_in_turn()
    {
        Draws(1, 0.1f, 0.6f, 1);

        Assert.Equal("1x10 2x1 2002x1", Listed(((ItemChest)ItemDatabase.Find(2002)!).Open()));
    }

    [Fact]
    public void A_stack_of_chests_that_open_on_collection_opens_once_for_each_chest()
    {
        Draws(0.1f, 0.6f, 0.9f);

        Assert.Equal("1x10 2x1", Listed(new ItemStack(2001, 3).Open()));
    }

    [Fact]
    public void Hidden_groups_count_among_the_rewards_but_stay_out_of_the_display()
    {
        var outer = (ItemChest)ItemDatabase.Find(2002)!;

        Assert.Equal((2, 2), (outer.GetGroupCount(), outer.GetRewardCount()));
        Assert.Equal("2001x2", Listed(outer.GetAllReward(true).Select(reward => reward.Item)));
        Assert.Equal("2001x2 2002x1", Listed(outer.GetAllItem(false)));
        Assert.Equal("2001x2", Listed(outer.GetAllItem(true)));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(3, false)]
    public void Only_a_chest_with_a_slot_below_zero_keeps_a_fixed_slot(int slot, bool isFixed) =>
        Assert.Equal(isFixed, new ItemChest { slot = slot }.IsFixedSlot);

    [Fact]
    public void Merging_sums_each_item_without_touching_the_rewards()
    {
        ItemStack[] rewards = [new(1, 10), new(2, 1), new(1, 5)];

        Assert.Equal("1x15 2x1", Listed(rewards.Stack()));
        Assert.Equal("1x10 2x1 1x5", Listed(rewards));
    }

    [Fact]
    public void No_shipped_pod_is_empty_even_on_the_highest_draw()
    {
        for (var id = ItemIds.RandomBooster; id <= ItemIds.RandomCardFragment; id++)
        {
            Draws(1);
            Assert.Single(new ItemStack(id, 1).Open());
        }
    }
}
