/*
 * Checks how the start items' free advert offers are loaded, queried and saved, all through the
 * one collector that GameResource hands out. Each test puts state in with LoadFromJson or
 * SetFreeAds and reads it back through HasFreeAds, Items or SaveToJson.
 */
using Vantorel.Match.StartItems;

namespace Vantorel.Tests.Match;

public class StartItemTests : GameTest
{
    private static StartItemCollector Collector => GameResource.StartItemCollector;

    [Fact]
    public void Without_a_save_every_start_item_is_free_for_an_advert_until_level_twenty()
    {
        Collector.LoadFromJson("");
        Assert.All(Collector.Items, item => Assert.True(Collector.HasFreeAds(item.itemID)));

        PrefData.UnlockLevelCampain = 20;
        Assert.False(Collector.HasFreeAds(12));
    }

    [Fact]
    public void The_older_saved_form_is_read_and_written_back_in_the_new_one_without_unknown_items()
    {
        // Item 99 is not in the collection and must vanish from the new form, while the items this
        // save leaves out, such as 13, keep their free advert.
        Collector.LoadFromJson("""{"items":[{"itemID":12,"hasFreeAds":false},{"itemID":99,"hasFreeAds":false}]}""");

        Assert.False(Collector.HasFreeAds(12));
        Assert.True(Collector.HasFreeAds(13));
        Assert.Equal(
            """{"d":[{"id":11,"fa":true},{"id":12,"fa":false},{"id":13,"fa":true},{"id":14,"fa":true},{"id":15,"fa":true}]}""",
            Collector.SaveToJson()
        );
    }

    [Fact]
    public void Taking_an_item_for_an_advert_closes_that_offer_alone()
    {
        Collector.SetFreeAds(14, false);
        Collector.SetFreeAds(77, false);

        Collector.LoadFromJson(Collector.SaveToJson());
        Assert.Equal([true, true, true, false, true], Collector.Items.Select(item => item.HasFreeAds));
    }
}
