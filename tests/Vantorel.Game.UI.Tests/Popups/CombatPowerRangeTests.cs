/*
 * Holds the combat power ranges to an ordered chain without gaps from 0 to int.MaxValue, with
 * MinRange inclusive and MaxRange exclusive, and checks the text made from a range.
 */
using Vantorel.Tests.Data;
using Vantorel.UI.Items;

namespace Vantorel.Tests.Popups;

public sealed class CombatPowerRangeTests : DataTest
{
    [Fact]
    public void The_ranges_cover_every_power_from_zero_and_a_bound_belongs_to_the_range_above_it()
    {
        var data = GameResource.CombatPowerData;
        var ranges = data.CombatpowerRanges;

        Assert.NotEmpty(ranges);
        Assert.Equal(0, ranges[0].MinRange);
        Assert.Equal(int.MaxValue, ranges[^1].MaxRange);
        // Pairs each range with the next; one below the shared bound must find the lower range,
        // the bound itself the upper.
        foreach (var (lower, upper) in ranges.Zip(ranges.Skip(1)))
        {
            Assert.Equal(lower.MaxRange, upper.MinRange);
            Assert.Same(lower, data.GetPvpRangeByCP(upper.MinRange - 1));
            Assert.Same(upper, data.GetPvpRangeByCP(upper.MinRange));
        }

        // A name that comes back unchanged counts as untranslated.
        foreach (var range in ranges)
            Assert.NotEqual(range.NameRange, Localization.Transition(range.NameRange));
    }

    [Theory]
    [InlineData(0, "0 – 99,999")] // a range ends before the least power of the next
    [InlineData(4, "450,000+")] // the last one has no end
    public void A_range_reads_as_the_powers_it_spans(int index, string span) =>
        Assert.Equal(span, SimplePowerRangeItemDisplayer.Span(GameResource.CombatPowerData.CombatpowerRanges[index]));
}
