/*
 * Loads an energy record whose parts are JSON texts inside the outer JSON, and expects saving to
 * return it character for character, so field order and escaping count.
 */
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
        // The 2 from the first load must not linger: the count is back at RemainDay.
        Assert.Equal(
            (energy.GemBuy.RemainDay, false),
            (energy.GemBuy.CurrentRemain, energy.RewardEnergyData.HasClaimedFirstLoginRewards)
        );
    }
}
