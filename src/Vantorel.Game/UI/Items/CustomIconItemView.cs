namespace Vantorel.UI.Items;

/// <summary>An item view with pictures of its own for some items.</summary>
public class CustomIconItemView : ItemView
{
    public CustomIcon[] customIcons = [];

    protected override void Draw(IItemInstance stack)
    {
        base.Draw(stack);
        if (Array.Find(customIcons, each => each.item == stack.Item?.Id) is { } custom)
            itemIcon.SetSprite(custom.icon);
    }
}
