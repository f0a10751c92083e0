using Vantorel.Shop.Spins;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Shop;

/// <summary>When the super wheel comes, and where a draw lands on a wheel whose weights fall short.</summary>
public sealed class SpinOddsTests : DataTest
{
    private void StageOneShip(int shipPower)
    {
        Content["Data/CardData.yaml"] = "!CardData { cards: [] }";
        Author("Data/ShipData.yaml", $"!ShipData {{ ships: [{{ originPower: {shipPower} }}], drones: [] }}");
        GameResource.SkillDatas.LoadFormJson("""{"lstCurSkill":[]}""");
    }

    [Theory]
    [InlineData(66_700, 200_100, true)] // three times the only ship, in whole hundreds
    [InlineData(66_667, 200_000, false)] // exactly the threshold is not above it
    [InlineData(10_000, 30_000, false)]
    public void The_super_wheel_comes_above_200000_power(int shipPower, int power, bool super)
    {
        StageOneShip(shipPower);
        PrefSaver.instance.IsSuperSpin = false;

        SpinData.CheckSuperSpin();

        Assert.Equal(power, CombatPowerCalculator.TotalCombatPower());
        Assert.Equal(super, PrefSaver.instance.IsSuperSpin);
    }

    [Fact]
    public void The_super_wheel_stays_when_the_power_falls()
    {
        StageOneShip(10_000);
        PrefSaver.instance.IsSuperSpin = true;

        SpinData.CheckSuperSpin();

        Assert.True(PrefSaver.instance.IsSuperSpin);
        Assert.Equal("LuckySpin/title_super_spin", new SpinData().GetNameSpin());
    }

    [Fact]
    public void What_the_weights_leave_short_of_100_falls_to_the_first_slice()
    {
        PrefSaver.instance.IsSuperSpin = false;
        ReachLevel(1);
        var spin = new SpinData
        {
            defaultRewards =
            [
                new() { item = new(ItemIds.Coin, 1), dropRate = 10 },
                new() { item = new(ItemIds.Gem, 1), dropRate = 40 },
                new() { item = new(ItemIds.Gem, 2), dropRate = 0 },
            ],
        };
        const int draws = 20_000;
        var counts = new int[3];
        for (var draw = 0; draw < draws; draw++)
            counts[spin.GetRandomRewardIndex()]++;

        // 10 of its own and the 50 nobody holds; three standard deviations are under one point.
        Assert.InRange(counts[0] * 100.0 / draws, 59, 61);
        Assert.InRange(counts[1] * 100.0 / draws, 39, 41);
        Assert.Equal(0, counts[2]);
    }

    // Weights 10, 40 and 0: a draw of 0 to 100 up to 10 takes the first slice, up to 50 the second, and beyond the first.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 0)] // 10, on the first running sum
    [InlineData(0.10001f, 1)]
    [InlineData(0.5f, 1)] // 50, on the second
    [InlineData(0.50001f, 0)]
    [InlineData(1f, 0)]
    public void A_draw_on_a_running_sum_takes_that_slice(float draw, int slice)
    {
        PrefSaver.instance.IsSuperSpin = false;
        ReachLevel(1);
        var spin = new SpinData
        {
            defaultRewards =
            [
                new() { item = new(ItemIds.Coin, 1), dropRate = 10 },
                new() { item = new(ItemIds.Gem, 1), dropRate = 40 },
                new() { item = new(ItemIds.Gem, 2), dropRate = 0 },
            ],
        };
        Draws(draw);

        Assert.Equal(slice, spin.GetRandomRewardIndex());
    }
}
