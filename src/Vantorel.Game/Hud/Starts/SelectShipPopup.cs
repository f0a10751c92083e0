/*
 * Lists the rental ships of the item database afresh on each show and passes the model of the
 * selected one to the callback set through OnSelect.
 */
using Vantorel.UI.Slots;

namespace Vantorel.Hud.Starts;

/// <summary>A picker of one rental ship. It hands the tapped one to its opener, and leaves hiding to it.</summary>
public class SelectShipPopup : BasePopup
{
    public required SelectableItemCollectionDisplayer shipDisplayer;

    private Action<IItemInstance?>? onSelect;

    public IItemInstance[] Ships { get; private set; } = [];

    public override string GetCurrentNameFrame() => "selectShipItem";

    public SelectShipPopup OnSelect(Action<IItemInstance?>? action)
    {
        onSelect = action;
        return this;
    }

    public SelectShipPopup SetShips(IItemInstance[]? ships)
    {
        // A null list becomes an empty one, so Ships is never null.
        Ships = ships ?? [];
        shipDisplayer.OnSelect(OnShipSelected).ShowAll(Ships);
        return this;
    }

    /// <summary>
    /// A null displayer reaches the callback as a null item.
    /// </summary>
    public void OnShipSelected(SelectableItemDisplayer? displayer) => onSelect?.Invoke(displayer?.Model);

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.SetTitleKey("Generic/title_choose_ship");
        var inventory = GameResource.PlayerInventory;
        // Nothing filters by amount, so ships the player holds none of are listed too; only
        // Ship1ConsumeId is left out.
        SetShips([
            .. ItemDatabase
                .GetAllShipConsume()
                .Where(ship => ship.Id != GameConstant.Ship1ConsumeId)
                .Select(ship => (IItemInstance)inventory.GetItem(ship.Id)),
        ]);
    }
}
