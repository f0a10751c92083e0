/*
 * Checks when time-limited and subscription offers appear, what their clocks say and when they go
 * away. The tests drive popups through the inherited Popups, or set the shared PrefSaver.instance
 * and GameResource.VipData and then ask the button or check under test. Sale ends are set relative
 * to Clock.Now, so the state has to be in place before the Step that lets the scene react to it.
 */
using Vantorel.Data.Packs;
using Vantorel.Popups.Packs;
using Vantorel.Popups.Subscriptions;
using Vantorel.Popups.Vip;
using Vantorel.Shop.Views;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class OfferPopupTests : UiTest
{
    private const int SaleCoins = 329;
    private const int Supply = 328;

    /// <summary>
    /// Days are folded into the hours: 26 * 3600 + 184 seconds gives 26 hours, not 1 day and 2.
    /// Hours have no leading zero, while minutes and seconds keep two digits, hence 0:00:59.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 3 * 60 + 4, "26:03:04")]
    [InlineData(59, "0:00:59")]
    public void A_sale_clock_counts_whole_hours_past_a_day(int seconds, string shown) =>
        Assert.Equal(shown, PackPopup.Clockface(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_sale_clock_comes_back_for_a_sale_after_a_pack_that_had_none()
    {
        var popup = Popups.Show<PackPopup>();
        // What gets switched on and off is the text's parent, so that object is the one watched,
        // not the text itself.
        var clock = popup.txtClock!.Object.Parent!;
        PutOnSale(SaleCoins, TimeSpan.FromHours(2));

        popup.SetPack(SaleCoins);
        Step();
        Assert.True(clock.Active);

        popup.SetPack(Supply);
        // No Step comes first here, so SetPack itself has to hide the clock. Showing it again is
        // allowed one Step.
        Assert.False(clock.Active);

        popup.SetPack(SaleCoins);
        Step();
        Assert.True(clock.Active);
        // Time has passed since the two-hour sale was set, so only hours and minutes are compared.
        Assert.StartsWith("1:59:", popup.txtClock.text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pack_without_a_block_shows_none_and_buys_nothing()
    {
        // The sale pack goes first so that a block is already up when the id without one arrives
        // and has to clear it.
        var popup = Popups.Show<PackPopup>().SetPack(SaleCoins).SetPack(9999);
        Assert.Null(popup.CurrentPack);
        Assert.All(popup.packContents, block => Assert.False(block.displayer!.Object.Active));
    }

    [Fact]
    public void Paging_through_subscriptions_wraps_from_the_first_opening_on()
    {
        var popup = Popups.Show<SubscriptionPopup>();
        var packs = popup.data.GetPacks(includeDeactive: true).ToArray();
        Assert.Equal(3, packs.Length);

        // Opening by id must also set the index, or paging would start from the wrong place. From
        // 1, two steps up go to 2 and round to 0, then one step down goes round to 2.
        popup.SetPack(packs[1].Id);
        Assert.Equal((1, packs[1]), (popup.CurrentIndex, popup.view!.Model));
        popup.CurrentIndex++;
        popup.CurrentIndex++;
        Assert.Equal((0, packs[0]), (popup.CurrentIndex, popup.view.Model));
        popup.CurrentIndex--;
        Assert.Equal((2, packs[2]), (popup.CurrentIndex, popup.view.Model));
    }

    /// <summary>
    /// Two conditions must hold together: an id above zero and an end later than now. The last two
    /// rows have a minute left and still hide the button.
    /// </summary>
    [Theory]
    [InlineData(5, 1, true)]
    [InlineData(5, 0, false)] // a sale that ends now is over
    [InlineData(5, -1, false)]
    [InlineData(0, 1, false)]
    [InlineData(-1, 1, false)] // bought
    public void The_chapter_button_shows_only_while_its_sale_lasts(int packId, int minutesLeft, bool shown)
    {
        PrefSaver.instance.ChapterPackId = packId;
        PrefSaver.instance.ChapterPackSaleTime = Clock.Now.AddMinutes(minutesLeft);
        Assert.Equal(shown, ChapterPackButton.IsSaleOn);
    }

    [Theory]
    // Never shown: the first run only notes the day, and a second that day shows it.
    [InlineData(false, -1, 0, 0, "noted")]
    [InlineData(false, 0, 0, 0, "shown")]
    [InlineData(false, 5, 0, 0, "moved")]
    [InlineData(false, 7, 0, 0, "shown")]
    [InlineData(false, 10, 0, 0, "shown")]
    // Shown before: again on every second day or later, four times at most.
    [InlineData(true, 1, 1, 0, "")]
    [InlineData(true, 2, 1, 0, "shown")]
    [InlineData(true, 3, 1, 0, "")]
    [InlineData(true, 4, 4, 0, "")]
    // A VIP point ends it.
    [InlineData(false, 0, 0, 1, "")]
    public void The_vip_offer_keeps_to_its_days(bool started, int daysAgo, int times, int points, string outcome)
    {
        var saved = PrefSaver.instance;
        var today = Clock.Now.Date;
        // A row that is not started leaves the count untouched, and -1 for daysAgo leaves the
        // start day unset.
        if (started)
            saved.VipNavTime = times;
        if (daysAgo >= 0)
            saved.VipNavStartDay = today.AddDays(-daysAgo);
        GameResource.VipData.VipPoint = points;
        _ = Popups;

        // The callback means the check finished with nothing to show, so it must come once without
        // a popup and not at all while one is up.
        var completed = 0;
        Step();
        new SceneObject("check").Add<VipNavCheck>().Check(() => completed++);
        Step();
        var shown = PopupHUD.Instance.GetActiveFrame<VipNavPopup>() is not null;
        // True when the check wrote today over another day or over none. With daysAgo at 0 the day
        // was today already, so it can't count as moved.
        var moved = saved.HasVipNavDay && saved.VipNavStartDay.Date == today && daysAgo != 0;

        // Shown wins over the date, so a row expecting it doesn't tell whether the start day
        // changed too.
        var actual =
            shown ? "shown"
            : daysAgo < 0 && moved ? "noted"
            : moved ? "moved"
            : "";
        Assert.Equal(outcome, actual);
        Assert.Equal(shown ? 0 : 1, completed);
        Assert.Equal(times + (shown ? 1 : 0), saved.VipNavTime);
    }

    /// <summary>
    /// The pack keeps its own SaleKey and only the end time changes. The id must belong to a
    /// FakeSalePack, or the cast throws.
    /// </summary>
    private static void PutOnSale(int id, TimeSpan left)
    {
        Assert.True(ItemDatabase.TryGetItem(id, out var item));
        var pack = (FakeSalePack)item;
        pack.SetFakeSale(true, pack.FakeData.SaleKey, Clock.Now + left);
    }
}
