namespace Vantorel.UI.Items;

/// <summary>Shows a stack as icon, name, description and amount, each of which its owner can then change.</summary>
public class SimpleItemDisplayer : ItemDisplayer
{
    /// <summary>For a ship, card or VIP level, say "Unlock" instead of its name.</summary>
    public bool useUnlockName;

    public Image? itemIcon;
    public Text? itemName;
    public Text? itemDescription;
    public Text? itemAmount;

    /// <summary>The box that the icon is fitted to. Unset, it is the icon's own rectangle.</summary>
    public Vector2? prefectSize;

    public bool UseUnlockName => useUnlockName;
    public Vector2? PrefectSize => prefectSize;

    public override void Show()
    {
        if (Model is null)
        {
            SetName(null, false).SetDescription(null, false).SetIcon(null, false).SetAmount(null, false);
            return;
        }

        var look = StackLook.Of(Model, useUnlockName, amount => WriteAmount(amount));
        SetName(Phrase.Key(Model.Item?.DisplayName ?? ""));
        SetDescription(Phrase.Key(Model.Item?.DisplayDescription ?? ""));
        SetIcon(look.Icon);
        if (prefectSize is { } box)
            SetIconPrefectSize(box);
        if (look.Amount is { } amount)
            SetAmount(amount);
    }

    public SimpleItemDisplayer SetName(Phrase text, bool show = true) => Write(itemName, text, show);

    public SimpleItemDisplayer SetDescription(Phrase text, bool show = true) => Write(itemDescription, text, show);

    public SimpleItemDisplayer SetAmount(Phrase text, bool show = true) => Write(itemAmount, text, show);

    public SimpleItemDisplayer SetIcon(Sprite? sprite, bool show = true)
    {
        itemIcon?.Enabled = show;
        if (show)
            itemIcon?.overrideSprite = sprite;
        return this;
    }

    public SimpleItemDisplayer SetName(Color color)
    {
        itemName?.color = color;
        return this;
    }

    public SimpleItemDisplayer SetAmount(Color color)
    {
        itemAmount?.color = color;
        return this;
    }

    public SimpleItemDisplayer SetIconPrefectSize(Vector2 size)
    {
        itemIcon?.SetPerfectSize(size);
        return this;
    }

    public SimpleItemDisplayer AddAmountContent(string text)
    {
        itemAmount?.Value += text;
        return this;
    }

    protected virtual string WriteAmount(int amount) => amount.GetCurrencyString();

    // Amounts are written the way the player's language writes numbers, so a change of language writes them anew.
    protected override void OnEnabled() => this.RegisterListener<EventKey.OnLocalize>(RedrawModel, untilDisable: true);

    private void RedrawModel()
    {
        if (Model is not null)
            Show();
    }

    private SimpleItemDisplayer Write(Text? label, Phrase text, bool show)
    {
        label?.Enabled = show;
        if (show)
            label?.Say(text);
        return this;
    }
}

public class SimpleItemCollectionDisplayer : ItemCollectionDisplayer<SimpleItemDisplayer>;
