/*
 * Adds up the inventory changes of those chips that some ship needs to evolve, and shows one view
 * per chip in the order in which they first came. The totals live only in this component and begin
 * at zero.
 */
using Vantorel.Match;

namespace Vantorel.Hud.Status;

/// <summary>Lists the evolve chips that have been collected in this match.</summary>
public sealed class ChipIngameListener : Component
{
    public required ItemView chipViewTemplate;
    public required SceneObject chipViewLayout;

    private readonly OrderedDictionary<int, ItemStack> chipCollected = [];

    private ViewTable<ItemView, IItemInstance> ViewTable => field ??= new(chipViewTemplate, chipViewLayout);

    protected override void OnEnabled() =>
        Object.Active = PrefData.ModePlay is not (ModePlay.Tutorial or ModePlay.Try or ModePlay.PVP);

    /// <summary>
    /// Not tied to disabling, so the count is not cut off when the component is switched off.
    /// </summary>
    protected override void OnStarted() =>
        this.RegisterListener<EventKey.InventoryChange>(OnInventoryChange, untilDisable: false);

    private void OnInventoryChange(EventKey.InventoryChange change)
    {
        if (!GameResource.ShipData.GetAllShip().Any(ship => ship.chipNeedEvolve.Id == change.ItemId))
            return;

        // The first change of a chip makes an entry of 0, so first and later changes take the same
        // path: 2 and then 3 give 5.
        chipCollected.TryAdd(change.ItemId, new ItemStack(change.ItemId, 0));
        chipCollected[change.ItemId].Change(change.Amount);
        ViewTable.SetModels(chipCollected.Values).Show();
    }
}
