/*
 * Checks how item fragments are ordered, shown and exchanged for skins in the storage popup. Tests
 * put stacks into the inventory first, then open the popup and find a row by its item id, because
 * the rows reflect what is held. The sorting test needs no popup and runs the comparer directly
 * over the fragment table.
 */
using Vantorel.Data;
using Vantorel.Popups.Fragments;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public sealed class FragmentStorageTests : UiTest
{
    /// <summary>
    /// The cast throws if the id belongs to another kind of item, so a wrong id fails here and not
    /// in a later assert.
    /// </summary>
    private static ItemFragment Fragment(int id) => (ItemFragment)ItemDatabase.Find(id)!;

    private StorageFragmentPopup Open()
    {
        var popup = Popups.Show<StorageFragmentPopup>();
        Pass(1);
        return popup;
    }

    /// <summary>
    /// Searches the popup anew at each call, which lets a test read a row again after a claim has
    /// changed the list. Throws when no row shows the item.
    /// </summary>
    private static StorageFragmentView Row(StorageFragmentPopup popup, int id) =>
        popup.Object.GetAllInChildren<StorageFragmentView>().First(row => row.Model?.Item?.Id == id);

    [Fact]
    public void Claimable_come_first_then_the_locked_then_the_made_each_by_target()
    {
        // Exactly the required amount is enough to make 210 claimable. Unlocking the third skin of
        // ship 503 is what turns 203 into an already made one.
        Inventory.Add(new ItemStack(210, Fragment(210).fragmentRequire));
        GameResource.ShipData.GetShipById(503)!.GetSkinByIndex(2)!.SetUnlocked(true);
        var sorted = ItemDatabase.GetAllItem().OfType<ItemFragment>().Order(new FragmentComparer()).ToArray();

        Assert.Equal(210, sorted[0].Id); // claimable, though its target's id is the highest
        Assert.Equal(203, sorted[^1].Id); // its skin is owned
        Assert.Equal(sorted[1..^1].Select(fragment => fragment.item.Id).Order(), sorted[1..^1].Select(f => f.item.Id));
    }

    [Fact]
    public void A_row_shows_its_progress_or_only_its_claim()
    {
        // Three of 201 fall short of its requirement, so the row shows "3/need"; thirty of 221
        // reach theirs, so the claim button replaces the fragment view.
        Inventory.Add(new ItemStack(201, 3), new ItemStack(221, 30));
        var popup = Open();

        var partial = Row(popup, 201);
        Assert.Equal($"3/{Fragment(201).fragmentRequire}", partial.fragmentView!.itemAmount.Target!.Value);
        Assert.False(partial.claimButton.Object.Active);

        var complete = Row(popup, 221);
        Assert.True(complete.claimButton.Object.Active);
        Assert.False(complete.fragmentView!.Object.Active);
    }

    [Fact]
    public void A_claim_spends_the_fragments_and_makes_the_skin()
    {
        var need = Fragment(204).fragmentRequire;
        // Two more than needed, so the 2 left afterwards prove that a claim takes the requirement
        // and not the whole stack.
        Inventory.Add(new ItemStack(204, need + 2));
        var popup = Open();

        Click(Row(popup, 204).claimButton);

        Assert.Equal(2, Inventory.GetItem(204).Amount);
        Assert.True(GameResource.ShipData.GetShipById(504)!.GetSkinByIndex(2)!.Unlocked);
        Assert.Equal("Owned", Row(popup, 204).itemName.Target!.Value);
        Assert.NotNull(Popups.Object.GetInChildren<GetRewardPopup>());
    }

    [Fact]
    public void A_fragment_of_a_card_level_that_does_not_exist_shows_its_icon_and_amount_and_no_claim()
    {
        // The authored table must be in place before the popup opens. Its target is level 9 of
        // card 701, which does not exist, so holding 7 of the 5 required still offers no claim,
        // and the amount reads "7" and not "7/5".
        Author(
            "Items/Fragments.yaml",
            """
            !Table
            Lost: !ItemFragment
              id: 230
              displayName: card_fragment_1
              description: card_fragment_desc
              item: [701, 9]
              fragmentRequire: 5
              icon: Art/Icons/Blanks/CardFragment
            """
        );
        Inventory.Add(new ItemStack(230, 7));
        var row = Row(Open(), 230);

        Assert.False(row.claimButton.Object.Active);
        Assert.False(row.progressBar!.Object.Active);
        Assert.True(row.fragmentView!.Object.Active);
        Assert.Equal("7", row.fragmentView.itemAmount.Target!.Value);
    }
}
