/*
 * Checks how energy data is saved, loaded, capped and refilled. The offers and first gifts are
 * JSON texts nested inside the outer JSON record, so the samples carry escaped quotes. The tests
 * work on the shared GameResource data and load a record before reading it back.
 */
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
        // Saving must reproduce the loaded text exactly, including key order.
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

        // Loads exactly the points the first VIP level requires, so reaching the threshold is
        // enough to lift the cap from 100 to 120.
        vips.LoadFromJson(FormattableString.Invariant($$"""{"p":{{vips.GetFirstVip()!.requirePoint}}}"""));
        Assert.Equal(120, energy.MaxEnergy);

        // Emptied first, so the full count afterwards can only come from loading the blank text.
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

        // The literal key pins the stored name, which existing saves depend on.
        Assert.Equal((Clock.Now, true), (due, PrefDatas.HasKey("etk")));
    }
}
