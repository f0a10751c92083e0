namespace Vantorel.UI.Items;

/// <summary>Shows a stack as "x3 Name", with pictures of its own for some items.</summary>
public class CustomIconItemDisplayer : SimpleItemDisplayer
{
    public CustomIcon[] customIcons = [];

    public override void Show()
    {
        base.Show();
        if (Model is not { Item: { } item, Amount: var amount })
            return;

        if (Array.Find(customIcons, each => each.item == item.Id) is { } custom)
            SetIcon(custom.icon);
        SetAmount(amount < 0 ? "" : CountedName.Of(item, amount, "x" + amount.GetCurrencyString()));
    }
}
