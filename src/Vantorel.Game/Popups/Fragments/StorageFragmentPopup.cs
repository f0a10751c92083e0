/*
 * Lists the fragments of the item database as rows and trades a full set of them for its reward.
 * OnCreate gathers the fragments and builds the row table, so it has to run before Refresh. Each
 * OnShow calls Refresh, which sorts the list, binds the inventory entries to the rows and gives
 * each row the Claim callback. A claim changes the inventory and ends in Refresh, so the rows are
 * sorted and drawn again.
 */
using Vantorel.Data.Cards;

namespace Vantorel.Popups.Fragments;

/// <summary>Every fragment of the game, with the player's progress towards it, and the claim of those complete.</summary>
public class StorageFragmentPopup : DOTweenFrame
{
    private static readonly FragmentComparer comparer = new();

    public required StorageFragmentView rowTemplate;
    public required SceneObject layout;

    private ViewTable<StorageFragmentView, IItemInstance>? views;
    private ItemFragment[] fragments = [];
    private readonly List<ItemFragment> fragmentSorted = [];

    public override string GetCurrentNameFrame() => "fragmentStorage";

    public void Refresh()
    {
        fragmentSorted.Sort(comparer);
        var inventory = GameResource.PlayerInventory;
        views!.SetModels(fragmentSorted.Select(fragment => (IItemInstance)inventory.GetItem(fragment.Id))).Show();
        // The callbacks are handed out after the rows are shown, because StorageFragmentView.Show
        // sets its callback to null.
        foreach (var row in views.GetViews())
            row.OnClaim(Claim);
    }

    protected override void OnCreate()
    {
        views = new(rowTemplate, layout);
        fragments = [.. ItemDatabase.GetAllItem().OfType<ItemFragment>()];
        fragmentSorted.AddRange(fragments);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        Refresh();
    }

    private void Claim(StorageFragmentView row)
    {
        if (row.Model?.Item is not ItemFragment fragment)
            return;

        var inventory = GameResource.PlayerInventory;
        // Only the required count is taken, so 25 held of 20 required leaves 5. The row shows its
        // claim button once the amount reaches fragmentRequire, and this removal relies on that
        // check.
        inventory.Remove(new ItemStack(fragment.Id, fragment.fragmentRequire));
        inventory.Add(new ItemStack(fragment.item.Id, fragment.item.Amount));
        switch (fragment.item.Item)
        {
            case Ship:
                Payout.Show(fragment.item);
                break;
            // For a card the reward's amount is read as the number of a level, and no popup opens
            // when the card has no such level.
            case ItemCard card when card.GetCardLevel(fragment.item.Amount) is { } level:
                PopupHUD
                    .Instance.Show<GetCardPopup>()
                    .SetCard(level)
                    .SetTitleKey("Generic/title_unlocked")
                    .SetCloseContent(Phrase.Key("Generic/title_ok"));
                break;
        }

        Refresh();
    }
}
