/*
 * Checks how item amounts are written, counted and laid out in slots. The first tests call the
 * formatters directly, and the language ones set a global language that they put back to English
 * in a finally block. The view tests stage a small definition, give it a model and read the text.
 * The counter tests change the inventory and follow the number frame by frame with Step or to its
 * end with Pass. The list and table tests look at which slots are reused, emptied or switched off.
 */
using Vantorel.UI.Counters;
using Vantorel.UI.Slots;

namespace Vantorel.Tests.UI;

public class ItemViewTests : UiTest
{
    /// <summary>
    /// Amounts are written in full up to 99,999, and a negative one gives no text. Rounding goes up
    /// unless floor is set, so 100,001 becomes 101K or 100K. The unit is chosen before rounding,
    /// which is why 999,999 reads 1,000K and not 1M. Millions keep two decimals: 1.000001 rounds up
    /// to 1.01M.
    /// </summary>
    [Theory]
    [InlineData(-1, "", "")]
    [InlineData(99_999, "99,999", "99,999")]
    [InlineData(100_001, "101K", "100K")]
    [InlineData(999_999, "1,000K", "999K")]
    [InlineData(1_000_001, "1.01M", "1M")]
    [InlineData(12_500_000, "12.5M", "12.5M")]
    public void Large_amounts_are_shortened(int amount, string roundedUp, string roundedDown) =>
        Assert.Equal((roundedUp, roundedDown), (amount.GetCurrencyString(), amount.GetCurrencyString(floor: true)));

    /// <summary>
    /// The shortening is the same in every language: 1,234,567 is 1.234567 million, rounded up to
    /// 1.24. The language changes just the separators, with a no-break space between groups in
    /// Russian.
    /// </summary>
    [Theory]
    [InlineData("English", 3_000, "3,000")]
    [InlineData("Spanish", 3_000, "3.000")]
    [InlineData("Russian", 3_000, "3\u00A0000")]
    [InlineData("Spanish", 999_999, "1.000K")]
    [InlineData("Spanish", 1_234_567, "1,24M")]
    [InlineData("Russian", 12_500_000, "12,5M")]
    public void Each_language_groups_and_points_numbers_as_its_readers_do(string language, int amount, string text)
    {
        // The language is global, so it must be restored even when the assertion throws, or later
        // tests would read the wrong separators.
        try
        {
            Localization.CurrentLanguage = language;
            Assert.Equal(text, amount.GetCurrencyString());
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }
    }

    [Theory]
    [InlineData("English", "12.50%", "40%", "Ship damage +4%")]
    [InlineData("Spanish", "12,50\u00A0%", "40\u00A0%", "Daño de la nave +4\u00A0%")]
    [InlineData("Russian", "12,50\u00A0%", "40\u00A0%", null)]
    public void Each_language_writes_a_share_alike_from_a_format_a_pattern_and_a_text(
        string language,
        string chance,
        string rounded,
        string? card
    )
    {
        try
        {
            Localization.CurrentLanguage = language;
            var numbers = Localization.NumberFormat;
            // P gives two decimals and uses the culture's percent layout, while a custom pattern
            // merely puts the percent symbol where its % stands. For both to agree, the no-break
            // space has to belong to the symbol, and P must not add another.
            Assert.Equal((chance, rounded), (0.125.ToString("P", numbers), 0.4.ToString("0.##%", numbers)));
            // The Russian case passes null and skips the card text.
            if (card is not null)
                Assert.Equal(card, Phrase.Key("Card/overcharge_desc", 4).ToString());
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }
    }

    [Theory]
    [InlineData("English", "Gather 1,000 gems")]
    [InlineData("Spanish", "Reúne 1.000 gemas")]
    [InlineData("Russian", "Соберите 1\u00A0000 самоцветов")]
    public void A_number_filled_into_a_text_is_grouped_as_the_language_writes_it(string language, string text)
    {
        try
        {
            Localization.CurrentLanguage = language;
            Assert.Equal(text, Phrase.Key("Mission/ach_gems_desc", 1_000).ToString());
            // A fraction is checked as well, because the decimal mark is set separately from the
            // group separator.
            Assert.Equal(language == "English" ? "2.5" : "2,5", Phrase.Format("{0}", 2.5m).ToString());
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }
    }

    [Fact]
    public void A_counter_on_screen_regroups_its_amount_when_the_language_changes()
    {
        var counter = Stage<ItemView>("ItemView: {}\nchildren: { itemAmount: { Text: {} } }");
        counter.SetModel(new ItemStack(ItemIds.Coin, 27_100)).Show();
        var amount = counter.Object.GetInChildren<Text>()!;
        Assert.Equal("27,100", amount.Value);

        try
        {
            // There is no further Show, so the counter has to rewrite its own text when the
            // language changes.
            Localization.CurrentLanguage = "Spanish";
            Assert.Equal("27.100", amount.Value);
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }
    }

    /// <summary>
    /// The same 123,456 coins read 124K rounded up, 123K in the currency view, which rounds down,
    /// and in full behind an x. The chip cases write what is held against the amount as the need,
    /// so 0/6 means none of six. The ship case leaves the label as it was.
    /// </summary>
    [Theory]
    [InlineData("ItemView: {}", ItemIds.Coin, 123_456, "124K")]
    [InlineData("ItemView: { useXAmount: true }", ItemIds.Coin, 123_456, "x123,456")]
    [InlineData("ItemView: {}", ItemIds.Energy, int.MaxValue, "∞")]
    [InlineData("ItemView: { useUnlockName: true }", ItemIds.FirstCard, 1, "Unlock")]
    [InlineData("ItemView: {}", ItemIds.FirstShip, 99, "before")]
    [InlineData("CurrencyView: {}", ItemIds.Coin, 123_456, "123K")]
    [InlineData("ChipView: {}", ItemIds.FirstEvolveChip, 6, "0/6")]
    [InlineData("CurrencyItemDisplayer: {}", ItemIds.Coin, 1_234_567, "1,234,567")]
    [InlineData("SimplePriceSkinDisplayer: {}", ItemIds.Gem, 1_500_000, "1.5M")]
    [InlineData("SimplePriceSkinDisplayer: {}", ItemIds.FirstSkinChip, 10, "0/10")]
    public void Each_view_writes_the_amount_in_its_own_way(string component, int item, int amount, string text)
    {
        var view = Stage<View<IItemInstance>>(component + "\nchildren: { itemAmount: { Text: { text: before } } }");
        // Showing null first proves that a view copes without a model. The ship case further needs
        // that pass to leave the label alone.
        view.SetModel(null).Show();
        view.SetModel(new ItemStack(item, amount)).Show();

        Assert.Equal(text, view.Object.GetInChildren<Text>()?.Value);
    }

    [Fact]
    public void A_list_shows_as_many_slots_as_its_capacity_and_reuses_them()
    {
        var list = Stage<SimpleItemCollectionDisplayer>("extends: Kit/ItemList");
        list.SetItems([new ItemStack(ItemIds.Coin, 5)]).SetCapacity(3).Show();
        // One item in three slots: the two spare slots exist but have no icon.
        Assert.Equal([true, false, false], list.GetAllDisplayer().Select(slot => slot.itemIcon!.Enabled));

        // ShowAll fits the list to its two items. The third slot is still returned, now switched
        // off, ready to be used again.
        list.ShowAll([new ItemStack(ItemIds.Gem, 7), new ItemStack(ItemIds.Gem, 8)]);
        Assert.Equal([true, true, false], list.GetAllDisplayer().Select(slot => slot.Object.Active));
        Assert.Equal("8", list.GetDisplayer(1)!.itemAmount!.Value);
    }

    [Fact]
    public void A_list_sees_later_changes_to_the_array_it_was_given_but_not_to_a_list()
    {
        var list = Stage<SimpleItemCollectionDisplayer>("extends: Kit/ItemList");
        ItemStack[] given = [new(ItemIds.Coin, 5)];
        List<ItemStack> copied = [new(ItemIds.Coin, 6)];

        list.SetItems(given).SetCapacity(1);
        // The change comes between SetItems and Show, so the 7 on screen proves that the array
        // itself is read when drawing. The list below shows its old 6, as its items were copied
        // when handed over.
        given[0] = new(ItemIds.Coin, 7);
        list.Show();
        Assert.Equal("7", list.GetDisplayer(0)!.itemAmount!.Value);

        list.SetItems(copied);
        copied[0] = new(ItemIds.Coin, 8);
        list.Show();
        Assert.Equal("6", list.GetDisplayer(0)!.itemAmount!.Value);
        // With a capacity of one, -1 and 1 are the nearest positions outside, and they give null
        // instead of throwing.
        Assert.Null(list.GetItem(-1));
        Assert.Null(list.GetItem(1));
    }

    [Fact]
    public void A_table_keeps_its_views_but_answers_only_for_the_models_it_shows()
    {
        var tile = Stage<ItemView>("extends: Kit/ItemTile");
        // The staged tile serves as the pattern for the views and its parent as the place for
        // them, so the table starts out with none.
        var table = new ViewTable<ItemView, IItemInstance>(tile, tile.Object.Parent!);
        Assert.Empty(table.GetViews());

        table.SetModels([.. Enumerable.Range(1, 4).Select(n => new ItemStack(ItemIds.Coin, n))]).Show();
        var third = table.GetView(2);
        table.SetModels([new ItemStack(ItemIds.Gem, 9)]).Show();
        // The third view still exists, but a table showing one model must not hand it out.
        Assert.Equal((1, null), (table.GetViews().Count(), table.GetView(2)));

        table.SetModels([]).Show();
        Assert.Empty(table.GetViews());
        Assert.False(third!.Object.Active);
    }

    [Fact]
    public void A_count_ends_on_the_true_amount_even_when_that_is_the_one_it_was_passing()
    {
        var view = Stage<ItemView>("extends: Kit/Counters/Currency");
        Inventory.Add(new ItemStack(ItemIds.Coin, 1000));
        Step(10);
        // Caught after ten frames, while the counter is still on its way up to 1000.
        var passing = view.Model!.Amount;
        Assert.InRange(passing, 100, 400);

        // This leaves exactly the number on screen as the true amount: if 300 is showing, 700 are
        // removed. The counter must settle there and not carry on towards the old goal.
        Inventory.Remove(new ItemStack(ItemIds.Coin, 1000 - passing));
        Pass(2);
        Assert.Equal(passing.GetGroupedString(), view.itemAmount.Target!.Value);
    }

    [Fact]
    public void A_small_fall_counts_down_one_a_frame_and_a_rise_of_one_takes_a_single_frame()
    {
        var view = Stage<ItemView>("extends: Kit/Counters/Currency");
        Inventory.Add(new ItemStack(ItemIds.Coin, 100));
        Pass(2);
        var held = Inventory.GetItem(ItemIds.Coin).Amount;

        Inventory.Remove(new ItemStack(ItemIds.Coin, 10));
        // The inventory has already dropped, but the view does not move until a frame has passed.
        Assert.Equal(held, view.Model!.Amount);
        Step(4);
        // Ten coins take ten frames: four down after the first four, and the remaining six in the
        // next six.
        Assert.Equal(held - 4, view.Model!.Amount);
        Step(6);
        Assert.Equal(held - 10, view.Model!.Amount);

        Inventory.Add(new ItemStack(ItemIds.Coin, 1));
        Assert.Equal(held - 10, view.Model!.Amount);
        Step();
        Assert.Equal(held - 9, view.Model!.Amount);
    }

    /// <summary>
    /// One energy returns every 150 seconds, so 750 seconds give 5: 90 becomes 95 and the countdown
    /// goes on. From 98 the gain stops at 100, and the countdown is hidden.
    /// </summary>
    [Theory]
    [InlineData(90, "<color=green>95</color>/100", true)]
    [InlineData(98, "<color=red>100</color>/100", false)]
    public void Energy_comes_back_for_the_time_away(int held, string text, bool goesOn)
    {
        var view = Stage<EnergyHeadItemView>("extends: Kit/Counters/Energy");
        Inventory.Add(new ItemStack(ItemIds.Energy, held));
        Calendar.Advance(TimeSpan.FromSeconds(150 + 600));
        // Called directly to settle the time that the calendar has just skipped.
        view.CheckEnergyCountdown();

        Assert.Equal((text, goesOn), (view.itemAmount.Target!.Value, view.txtEnergyTimeContent.Object.Active));
        Assert.Equal(Clock.Now.AddSeconds(150), GameResource.EnergyData.EnergyTimeReady, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void The_energy_counter_recovers_when_infinite_energy_ends()
    {
        var view = Stage<EnergyHeadItemView>("extends: Kit/Counters/Energy");
        Inventory.AddInfiniteItem(ItemIds.Energy);
        // Infinite energy swaps the amount for its own label and disables the button. Removing it
        // must turn all three around without another Show.
        Assert.Equal((true, false, false), Looks());
        Inventory.RemoveInfiniteItem(ItemIds.Energy);
        Assert.Equal((false, true, true), Looks());

        (bool, bool, bool) Looks() =>
            (
                view.txtInfinite.Object.Active,
                view.itemAmount.Object!.Active,
                view.selectableCurrency!.selectButton!.interactable
            );
    }

    /// <summary>
    /// An empty slot still reports its selection but does not light up, while a locked one does
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(1, false, "True", true)]
    [InlineData(0, false, "True", false)]
    [InlineData(1, true, "", false)]
    public void A_toggle_slot_lights_up_only_with_something_to_use(int amount, bool locked, string reported, bool lit)
    {
        var slot = Stage<ToggleItemDisplayer>(
            "ButtonBase: {}\nToggleItemDisplayer: { selectButton: . }\nchildren: { graphicSelect: {} }"
        );
        slot.SetLockClick(locked)
            .OnSelect((selected, _) => Heard.Add($"{selected}"))
            .SetModel(new ItemStack(ItemIds.Bomb, amount));
        Click(slot);

        // Joining the reports also catches a repeat, since two of them would read TrueTrue.
        Assert.Equal((reported, lit), (string.Concat(Heard), slot.graphicSelect!.Active));
    }
}
