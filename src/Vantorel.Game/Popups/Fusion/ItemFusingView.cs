namespace Vantorel.Popups.Fusion;

/// <summary>A slot of the fusion: a chip of the recipe, or the result, over a blank while it holds nothing.</summary>
public class ItemFusingView : View<IItemInstance>
{
    public ImageElement itemIcon = new();
    public SceneObject? defaultIcon;
    public SceneObject? blackBlock;

    public override void Show()
    {
        SetDefaultIcon(Model is null);
        itemIcon.SetVisible(Model is not null);
        if (Model is not null)
            itemIcon.SetSprite(Model.Item?.Icon);
    }

    public ItemFusingView SetBlackBlock(bool active)
    {
        blackBlock?.Active = active;
        return this;
    }

    public ItemFusingView SetDefaultIcon(bool show)
    {
        defaultIcon?.Active = show;
        return this;
    }
}
