namespace Vantorel.UI.Chances;

/// <summary>A possible reward: its icon and how likely it is.</summary>
public abstract class ChanceDisplayer<TReward> : View<TReward>
{
    public Image? itemIcon;
    public Text? itemChance;

    /// <summary>Tells apart rewards that differ only in their amount.</summary>
    public Text? itemAmount;

    /// <summary>The box that the icon is fitted to.</summary>
    public Vector2 prefectSize = new(100, 100);

    public Vector2 PrefectSize => prefectSize;

    public ChanceDisplayer<TReward> SetIcon(Sprite? sprite, bool show)
    {
        itemIcon.Present(sprite, show);
        return this;
    }

    public ChanceDisplayer<TReward> SetChance(Phrase text, bool show)
    {
        itemChance.Present(text, show);
        return this;
    }

    public ChanceDisplayer<TReward> SetChance(Color color)
    {
        itemChance?.color = color;
        return this;
    }

    public ChanceDisplayer<TReward> SetIconPrefectSize(Vector2 size)
    {
        itemIcon?.SetPerfectSize(size);
        return this;
    }

    /// <param name="share">The chance as a fraction: 0.125 reads "12.50 %".</param>
    protected void Draw(ItemStack? stack, float share)
    {
        var shown = stack is not null;
        var look = shown ? StackLook.Of(stack!, useUnlockName: true, amount => amount.GetCurrencyString()) : default;
        SetIcon(look.Icon, shown);
        if (shown)
            SetIconPrefectSize(prefectSize);
        itemAmount.Present(look.Amount ?? "", shown);
        SetChance(share.ToString("P", Localization.NumberFormat), shown);
    }
}
