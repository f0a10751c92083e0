/*
 * Tests the row of consumable items offered before a match. The selector fills the row from a view
 * template and the inventory; taps go to OnComsumeSelected, which chooses an owned item or offers
 * to buy a missing one, and to OnComsumeInfoSelected for explanations. The chosen stacks are read
 * back through GetItemConsumeSelected. Selector() also brings up the popup layer, which the
 * purchase offer needs.
 */
using Vantorel.Frontend.StartItems;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class StartItemSelectorTests : UiTest
{
    private const string Fixture = """
        ItemConsumeSelector: { consumeViewTemplate: Screens/StartItems/StartItem, consumeViewLayout: row }
        children:
          row: { Row: {} }
        """;

    [Fact]
    public void The_row_shows_every_start_item_in_order_with_what_is_owned()
    {
        var selector = Selector();
        Inventory.Add(new ItemStack(12, 3));
        selector.Show(true, true);

        // Both order and amounts are compared, so ids 11 to 15 must appear in rising order,
        // including items of which none are owned.
        var shown = selector
            .ConsumeViewTable!.GetViews()
            .Select(view => (((Item)view.Model!.Item!).id, view.Model.Amount));
        Assert.Equal([(11, Owned(11)), (12, Owned(12)), (13, Owned(13)), (14, Owned(14)), (15, Owned(15))], shown);
    }

    [Fact]
    public void An_owned_item_is_chosen_and_left_by_taps_and_a_redraw_keeps_the_choice()
    {
        var selector = Selector();
        // At least one must be owned: a tap on a missing item leads to a purchase offer instead of
        // a choice.
        Inventory.Add(new ItemStack(12, 1));
        selector.Show(true, true);
        var life = selector.GetView(12)!;

        selector.OnComsumeSelected(life);
        Assert.Equal([12], selector.GetItemConsumeSelected().Select(stack => stack.Id));

        Inventory.Add(new ItemStack(12, 1)); // a start item changing redraws the row
        Assert.True(selector.GetView(12)!.IsSelected);
        Assert.Equal(2, selector.GetView(12)!.Model!.Amount);

        // This view was fetched before the redraw, yet a tap on it still clears the choice made
        // earlier.
        selector.OnComsumeSelected(life);
        Assert.Empty(selector.GetItemConsumeSelected());

        selector.OnComsumeSelected(life);
        // Unlike the redraw above, a Show that asks to deselect drops the choice.
        selector.Show(deselect: true, infoDeselect: true);
        Assert.Empty(selector.GetItemConsumeSelected());
    }

    [Fact]
    public void At_most_one_explanation_is_open()
    {
        var selector = Selector();
        selector.Show(true, true);
        var (first, second) = (selector.GetView(11)!, selector.GetView(13)!);

        selector.OnComsumeInfoSelected(first);
        selector.OnComsumeInfoSelected(second);
        Assert.Equal((false, true), (first.IsInfoSelected, second.IsInfoSelected));

        // A second tap on the open explanation closes it, leaving none open.
        selector.OnComsumeInfoSelected(second);
        Assert.False(second.IsInfoSelected);
    }

    [Fact]
    public void Buying_a_missing_item_pays_its_price_adds_one_and_chooses_it()
    {
        var selector = Selector();
        var item = ItemDatabase.Find(14)!;
        // Takes away whatever is owned, so the tap has to lead to an offer and the final count is
        // exactly 1.
        Inventory.Remove(new ItemStack(14, Owned(14)));
        // Adds one full price, so the purchase can be paid whatever the inventory held before.
        Inventory.Add(new ItemStack(item.price.id, item.price.amount));
        selector.Show(true, true);
        // Read after the price was added; an earlier reading would make the expected balance
        // wrong.
        var paid = Owned(item.price.id);

        selector.OnComsumeSelected(selector.GetView(14)!);
        var offer = Popups.GetFrameOnTop<BuyConfirmPopup>()!;
        offer.OnConfirmButtonClicked();

        // One item gained and one price paid, and the new item is chosen without another tap.
        Assert.Equal((1, paid - item.price.amount), (Owned(14), Owned(item.price.id)));
        Assert.True(selector.GetView(14)!.IsSelected);
    }

    private static int Owned(int id) => Inventory.GetItem(id).Amount;

    private ItemConsumeSelector Selector()
    {
        var selector = Stage<ItemConsumeSelector>(Fixture);
        _ = Popups;
        return selector;
    }
}
