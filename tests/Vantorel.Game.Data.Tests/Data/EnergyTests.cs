using Vantorel.Data.Energy;

namespace Vantorel.Tests.Data;

public class EnergyTests : DataTest
{
    [Fact]
    public void Energy_offers_and_first_gifts_are_saved_as_texts_within_the_record()
    {
        const string Saved =
            """{"rewardEnergyDataSave":"{\"l\":true,\"e\":false,\"b\":true,\"p\":false}","gemBuy":"{\"currentRemain\":2}","adsBuy":"{\"currentRemain\":1}"}""";
        var energy = GameResource.EnergyData;
        energy.LoadFromJson(Saved);
        Assert.Equal((2, 1, Saved), (energy.GemBuy.CurrentRemain, energy.AdsBuy.CurrentRemain, energy.SaveToJson()));

        energy.LoadFromJson("");
        Assert.Equal(
            (energy.GemBuy.RemainDay, false),
            (energy.GemBuy.CurrentRemain, energy.RewardEnergyData.HasClaimedFirstLoginRewards)
        );
    }

    [Fact]
    public void A_reached_vip_level_raises_the_cap_and_a_new_day_refills_the_offers()
    {
        var energy = GameResource.EnergyData;
        var vips = GameResource.VipData;
        Assert.Equal(100, energy.MaxEnergy);

        vips.LoadFromJson(FormattableString.Invariant($$"""{"p":{{vips.GetFirstVip()!.requirePoint}}}"""));
        Assert.Equal(120, energy.MaxEnergy);

        energy.GemBuy.CurrentRemain = 0;
        energy.LoadFromJson("""{"gemBuy":"","adsBuy":"{\"currentRemain\":1}"}""");
        Assert.Equal((energy.GemBuy.RemainDay, 1), (energy.GemBuy.CurrentRemain, energy.AdsBuy.CurrentRemain));
        energy.ResetRemain();
        Assert.Equal(energy.AdsBuy.RemainDay, energy.AdsBuy.CurrentRemain);
    }

    [Fact]
    public void A_new_profile_is_due_its_next_point_now_and_keeps_that_time()
    {
        Assert.False(PrefDatas.HasKey(EnergyData.EnergyTimeKey));

        var due = GameResource.EnergyData.EnergyTimeReady;

        Assert.Equal((Clock.Now, true), (due, PrefDatas.HasKey("etk")));
    }

    private static readonly DateTime Now = new(2027, 3, 1, 12, 0, 0);

    // A point every 150 s up to 100: the edges of one period, the cap, and clocks years away on either side.
    [Theory]
    [InlineData(90, 1, 90, 1L)] // one second before the point is due
    [InlineData(90, 0, 91, 150L)] // due this very second
    [InlineData(90, -149, 91, 1L)]
    [InlineData(90, -150, 92, 150L)] // a whole period late: two points
    [InlineData(99, -150, 100, null)] // the cap is reached and the clock stops
    [InlineData(100, -600, 100, null)]
    [InlineData(0, -50L * 365 * 86_400, 100, null)] // the clock is fifty years on
    [InlineData(90, 10L * 365 * 86_400, 90, 10L * 365 * 86_400)] // the clock is ten years back
    public void Energy_comes_back_a_point_a_period_up_to_the_cap(int held, long readyIn, int after, long? wait)
    {
        var energy = GameResource.EnergyData;
        Inventory.Remove(Inventory.GetItem(ItemIds.Energy));
        Inventory.Add(new ItemStack(ItemIds.Energy, held));
        (PrefSaver.instance.IsEnergyRegen, energy.EnergyTimeReady) = (true, Now.AddSeconds(readyIn));

        var left = energy.Regenerate(Now);

        Assert.Equal(
            (after, wait is { } seconds ? TimeSpan.FromSeconds(seconds) : null, wait is not null),
            (Inventory.GetItem(ItemIds.Energy).Amount, left, PrefSaver.instance.IsEnergyRegen)
        );
    }

    [Fact]
    public void A_clock_at_the_end_of_the_calendar_fills_the_energy_without_failing()
    {
        var energy = GameResource.EnergyData;
        Inventory.Remove(Inventory.GetItem(ItemIds.Energy));
        PrefSaver.instance.IsEnergyRegen = false;
        Assert.Equal(TimeSpan.FromSeconds(150), energy.Regenerate(Now));

        Assert.Null(energy.Regenerate(DateTime.MaxValue.AddSeconds(-1)));
        Assert.Equal(100, Inventory.GetItem(ItemIds.Energy).Amount);
    }
}
