namespace Vantorel.UI.Items;

/// <summary>Shows a stack as icon, name, description and amount.</summary>
public class ItemView : View<IItemInstance>
{
    /// <summary>For a ship, card or VIP level, say "Unlock" instead of its name.</summary>
    public bool useUnlockName;

    public bool useXAmount;

    /// <summary>Large amounts are shortened, unless they carry an "x".</summary>
    public bool round = true;

    public ImageElement itemIcon = new();
    public TMPElement itemName = new();
    public TMPElement itemDescription = new();
    public TMPElement itemAmount = new();

    private bool isBlank;

    public ImageElement ItemIcon => itemIcon;
    public TMPElement ItemName => itemName;
    public TMPElement ItemDescription => itemDescription;
    public TMPElement ItemAmount => itemAmount;
    public bool UseUnlockName => useUnlockName;

    public override void Show()
    {
        SetBlank(Model is null);
        if (Model is not null)
            Draw(Model);
    }

    // Amounts are written the way the player's language writes numbers, so a change of language writes them anew.
    protected override void OnEnabled() => this.RegisterListener<EventKey.OnLocalize>(RedrawModel, untilDisable: true);

    protected virtual void Draw(IItemInstance stack)
    {
        var look = StackLook.Of(stack, useUnlockName, WriteAmount);
        itemIcon.SetSprite(look.Icon);
        itemName.SetText(stack.Item?.DisplayName);
        itemDescription.SetText(stack.Item?.DisplayDescription);
        if (look.Amount is { } amount)
            itemAmount.Say(amount);
    }

    protected virtual Phrase WriteAmount(int amount) =>
        useXAmount ? "x" + amount.GetGroupedString()
        : round ? amount.GetCurrencyString()
        : amount.GetGroupedString();

    private void RedrawModel()
    {
        if (Model is not null)
            Show();
    }

    // Only a change is applied, so that a piece that the screen has hidden stays hidden.
    private void SetBlank(bool blank)
    {
        if (blank == isBlank)
            return;

        isBlank = blank;
        itemIcon.SetVisible(!blank);
        itemName.SetVisible(!blank);
        itemDescription.SetVisible(!blank);
        itemAmount.SetVisible(!blank);
    }
}
