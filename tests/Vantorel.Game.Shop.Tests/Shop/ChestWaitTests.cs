using Vantorel.Shop.Chests;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Shop;

public sealed class ChestWaitTests : DataTest
{
    private static ItemChest Bronze => ItemDatabase.GetAllChest(ChestTypes.Shop).First();

    [Fact]
    public void The_first_five_waits_of_a_day_are_let_off_and_then_adverts_lift_one()
    {
        var chest = Bronze;
        var saved = PrefSaver.instance;
        var waits = new List<bool>();
        for (var open = 0; open < 6; open++)
        {
            saved.SetOpenTimeReady(chest.Id, Clock.Now + SimpleChestDisplayer.NextWait(chest));
            waits.Add(!SimpleChestDisplayer.IsOpenable(chest));
        }

        Assert.Equal([false, false, false, false, false, true], waits);

        saved.SetChestAdsWatched(chest.Id, chest.AdsRequireRemoveCooldown - 1);
        Assert.False(SimpleChestDisplayer.IsOpenable(chest));
        saved.SetChestAdsWatched(chest.Id, chest.AdsRequireRemoveCooldown);
        Assert.True(SimpleChestDisplayer.IsOpenable(chest));
        Assert.Equal(0, saved.GetChestAdsWatched(chest.Id));
    }

    [Fact]
    public void The_free_opens_come_back_a_day_after_they_were_counted_from()
    {
        var chest = Bronze;
        var saved = PrefSaver.instance;
        saved.SetFreeChestOpenTimeReset(chest.Id, Clock.Now);
        saved.SetFreeChestOpenTime(chest.Id, SimpleChestDisplayer.FreeOpensPerDay);
        saved.SetOpenTimeReady(chest.Id, Clock.Now.AddDays(2));
        Assert.False(SimpleChestDisplayer.IsOpenable(chest));

        Calendar.Advance(TimeSpan.FromDays(1));
        Assert.True(SimpleChestDisplayer.IsOpenable(chest));
        Assert.Equal(1, saved.GetFreeChestOpenTime(chest.Id));

        // The day's count starts again from here, so the next one comes a day later, not two.
        saved.SetFreeChestOpenTime(chest.Id, SimpleChestDisplayer.FreeOpensPerDay);
        saved.SetOpenTimeReady(chest.Id, Clock.Now.AddDays(3));
        Calendar.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        Assert.True(SimpleChestDisplayer.IsOpenable(chest));
        Assert.Equal(1, saved.GetFreeChestOpenTime(chest.Id));
    }
}
