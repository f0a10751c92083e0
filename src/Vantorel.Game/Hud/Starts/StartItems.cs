using Vantorel.UI.Slots;

namespace Vantorel.Hud.Starts;

/// <summary>
/// The start items that a start popup lets the player take along: chosen from a row, spent at the fight.
/// </summary>
public static class StartItems
{
    public static IEnumerable<ToggleItemDisplayer> DisplayersOf(ToggleItemCollectionDisplayer row, int id) =>
        row.GetShownDisplayers().Where(displayer => displayer.Model?.Id == id);

    /// <summary>
    /// A press on an item's toggle: the item is dropped, offered for sale when the player has none, or taken.
    /// </summary>
    public static void Toggle(
        List<IItemInstance> chosen,
        bool selected,
        ToggleItemDisplayer displayer,
        Frame popup,
        Action<IItemInstance> buy
    )
    {
        if (displayer.Model is not { } model)
            return;
        if (model.Item is ItemConsume consume)
            GameTracking.TrackingButtonPress(consume.NameButton, popup);

        if (!selected)
            chosen.RemoveAll(item => item.Id == model.Id);
        else if (model.Amount <= 0)
        {
            // The toggle is set back, so that a tap after the offer is closed asks again instead of untaking it.
            displayer.Select(false);
            buy(model);
        }
        else
            chosen.Add(model);
    }

    /// <summary>Uses each chosen item once, and keeps the ids for the next start to choose again.</summary>
    public static void Spend(IEnumerable<IItemInstance> chosen, List<int> used)
    {
        var inventory = GameResource.PlayerInventory;
        foreach (var item in chosen)
        {
            if (item.Item is not ItemConsume consume)
                continue;
            consume.Use();
            if (inventory.GetItem(item.Id).Amount > 0)
                inventory.Remove(new ItemStack(item.Id, 1));
            Log.Info($"Use {item}");
            if (!used.Contains(item.Id))
                used.Add(item.Id);
        }
    }
}
