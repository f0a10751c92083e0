namespace Vantorel.UI.Spins;

/// <summary>
/// A reward on a wheel. A single item stands alone in a larger picture without an amount; gems, ship rentals and
/// anything more than one are drawn as a normal slot with "x" and the amount.
/// </summary>
public class SimpleSpinItemDisplayer : SimpleItemDisplayer
{
    public Image? aloneItemIcon;

    public override void Show()
    {
        base.Show();
        if (Model is null)
        {
            SetAloneIcon(null, false);
            return;
        }

        var alone = IsAlone(Model);
        var look = StackLook.Of(Model, useUnlockName, amount => WriteAmount(amount));
        SetIcon(look.Icon, !alone);
        SetAloneIcon(look.Icon, alone);
        if (prefectSize is { } box)
        {
            SetIconPrefectSize(box);
            SetAloneIconPrefectSize(box);
        }

        if (look.Amount is { } amount)
            SetAmount(amount, !alone);
    }

    public static bool IsAlone(IItemInstance reward) =>
        reward.Amount <= 1 && reward.Item is not ItemShipConsume && reward.Item?.Id != ItemIds.Gem;

    public SimpleSpinItemDisplayer SetAloneIcon(Sprite? sprite, bool show)
    {
        aloneItemIcon?.Enabled = show;
        if (show)
            aloneItemIcon?.overrideSprite = sprite;
        return this;
    }

    public SimpleSpinItemDisplayer SetAloneIconPrefectSize(Vector2 size)
    {
        aloneItemIcon?.SetPerfectSize(size);
        return this;
    }

    protected override string WriteAmount(int amount) => amount < 0 ? "" : "x" + amount.GetCurrencyString();
}
