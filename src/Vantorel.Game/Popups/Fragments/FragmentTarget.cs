using Vantorel.Data.Cards;

namespace Vantorel.Popups.Fragments;

/// <summary>What a fragment makes once enough are held: a ship's skin (counted from 1) or a card's level.</summary>
public static class FragmentTarget
{
    /// <summary>The skin or card level exists and the player has it.</summary>
    public static bool CheckUnlocked(ItemFragment fragment) =>
        fragment.item.Item switch
        {
            Ship ship => ship.GetSkinByIndex(fragment.item.Amount - 1) is { Unlocked: true },
            ItemCard card => card.GetCardLevel(fragment.item.Amount) is { Unlocked: true },
            _ => false,
        };

    /// <summary>The skin or card level exists and the player still lacks it.</summary>
    public static bool CheckLocked(ItemFragment fragment) =>
        fragment.item.Item switch
        {
            Ship ship => ship.GetSkinByIndex(fragment.item.Amount - 1) is { Unlocked: false },
            ItemCard card => card.GetCardLevel(fragment.item.Amount) is { Unlocked: false },
            _ => false,
        };

    public static bool CheckCanClaim(ItemFragment fragment) =>
        GameResource.PlayerInventory.GetItem(fragment.Id).Amount >= fragment.fragmentRequire;

    /// <summary>
    /// Shows a single fragment that still leaves its skin or card short, with how many more are needed, in place of
    /// the usual reward popup.
    /// </summary>
    /// <returns>False, showing nothing, for anything else.</returns>
    public static bool TryShowShortOf(IReadOnlyList<ItemStack> received)
    {
        if (received is not [{ Item: ItemFragment fragment } stack] || !CheckLocked(fragment))
            return false;

        var missing = fragment.fragmentRequire - GameResource.PlayerInventory.GetItem(fragment.Id).Amount;
        if (missing <= 0)
            return false;

        var key =
            fragment.item.Item is ItemCard
                ? "LuckySpin/msg_collect_more_card_fragment"
                : "LuckySpin/msg_collect_more_skin_fragment";
        var popup = Payout.Congratulate<GetFragmentPopup>().SetRewards(stack);
        popup.FragmentView?.ItemAmount.SetText(key, true, missing);
        return true;
    }
}
