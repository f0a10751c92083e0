namespace Vantorel.Popups.Fusion;

/// <summary>A kind of chip and how many the player holds; darkened when there are none.</summary>
public class ItemChipView : View<IItemInstance>
{
    public ImageElement itemIcon = new();
    public TMPElement itemAmount = new();
    public SceneObject? blackBlock;
    public TransformElement highlight = new();

    public override void Show()
    {
        if (Model is null)
        {
            itemAmount.SetText("None", false);
            SetBlackBlock(true);
            return;
        }

        itemIcon.SetSprite(Model.Item?.Icon);
        itemAmount.SetText(Model.Amount.GetCurrencyString(), false);
        SetBlackBlock(Model.Amount <= 0);
    }

    public ItemChipView SetBlackBlock(bool active)
    {
        blackBlock?.Active = active;
        return this;
    }
}
