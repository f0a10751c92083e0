/*
 * Checks weighted rolls, picks from a collection and the shuffle bag. The weighted test replaces
 * Rng.Source with a die that gives a fixed roll; the others accept any order by sorting or
 * counting.
 */
namespace Vantorel.Tests.Core;

public class RandomnessTests : GameTest
{
    /// <summary>
    /// The sums of 30, 30, 40 are 30, 60, 100, so 30 gives index 0 and 31 gives index 1. A roll of
    /// 50 passes the total of 10 + 10 and falls back to index 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 30, 40 }, 30, 0)]
    [InlineData(new[] { 30, 30, 40 }, 31, 1)]
    [InlineData(new[] { 30, 30, 40 }, 100, 2)]
    [InlineData(new[] { 10, 10 }, 50, 0)]
    public void A_roll_falls_on_the_first_entry_whose_sum_reaches_it(int[] percents, int roll, int index)
    {
        Rng.Source = new LoadedDie(roll);
        Assert.Equal(index, RandomHelper.RandomWithPercent(percents));
    }

    [Fact]
    public void Several_picks_differ_unless_repeats_are_allowed()
    {
        int[] five = [1, 2, 3, 4, 5];

        Assert.Equal(five, RandomHelper.RandomInCollection(five, 5)!.Order());
        Assert.Null(RandomHelper.RandomInCollection(five, 6));
        Assert.Contains(Logged, entry => entry.Message == "Can't Random Collection because out of range");
        Assert.Equal(6, RandomHelper.RandomInCollection(five, 6, duplicate: true)!.Count);
    }

    [Fact]
    public void A_bag_deals_everything_once_a_cycle_and_nothing_once_cleared()
    {
        var bag = new ShuffleBag<int>([1, 2, 3]);
        for (var cycle = 0; cycle < 20; cycle++)
            Assert.Equal([1, 2, 3], Deal(3).Order());

        // One item is still undealt when 4 is added, yet the next four deals hold all four: adding
        // starts a new cycle.
        Deal(2);
        bag.Add(4);
        Assert.Equal([1, 2, 3, 4], Deal(4).Order());

        bag.Clear();
        Assert.Equal([0, 0], Deal(2));

        int[] Deal(int count) => [.. Enumerable.Range(0, count).Select(_ => bag.Next())];
    }

    private sealed class LoadedDie(int roll) : RandomSource(0)
    {
        public override int Range(int from, int to) => roll;
    }
}
