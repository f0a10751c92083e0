/*
 * Shows an item's icon and amount as a price, and hides both while there is no item to price.
 */
namespace Vantorel.Shop.Hive;

/// <summary>The price of the roll option that is chosen.</summary>
public class LuckyHiveCostView : View<IItemInstance>
{
    public ImageElement itemIcon = new();
    public TMPElement itemAmount = new();

    public ImageElement ItemIcon => itemIcon;
    public TMPElement ItemAmount => itemAmount;

    public override void Show()
    {
        // Set in both directions, so a price hidden by a null model reappears with the next one.
        itemIcon.SetVisible(Model is not null);
        itemAmount.SetVisible(Model is not null);
        if (Model is null)
            return;

        itemIcon.SetSprite(Model.Item?.Icon);
        itemAmount.SetText("x" + Model.Amount.GetCurrencyString(), false);
    }
}
