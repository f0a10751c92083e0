/*
 * Replaces the base drawing, so only icon and amount are written, with the owned count read afresh
 * each time.
 */
namespace Vantorel.UI.Items;

/// <summary>Shows a cost as "owned/needed".</summary>
public class ChipView : ItemView
{
    protected override void Draw(IItemInstance stack)
    {
        var owned = GameResource.PlayerInventory.GetItem(stack.Item?.Id ?? ItemDatabase.NoneId).Amount;
        itemIcon.SetSprite(stack.Item?.Icon);
        itemAmount.SetText("{0}/{1}", false, owned, stack.Amount);
    }
}
