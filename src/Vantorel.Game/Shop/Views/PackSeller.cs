/*
 * Shows its pack each time it is enabled and sends the view's selection to ShopHelper.Buy.
 */
using Vantorel.Data.Packs;

namespace Vantorel.Shop.Views;

/// <summary>Sells one pack through its view; a screen hears of each purchase that went through.</summary>
public class PackSeller : Component
{
    public Pack? pack;
    public PackView? view;

    private Action<Pack>? onCompleted;

    public PackView? View => view;

    public virtual Pack? Pack => pack;

    public void OnCompleted(Action<Pack>? action) => onCompleted = action;

    public void Show() => Show(Pack);

    public void Show(Pack? shown)
    {
        if (!view.Exists())
            return;

        view.SetModel(shown).Show();
        // The model is read at the click and onCompleted when the purchase succeeds, so a listener
        // set after Show is still called.
        view.OnSelect(selected =>
        {
            if (selected.Model is { } sold)
                ShopHelper.Buy(sold, () => onCompleted?.Invoke(sold), null);
        });
    }

    protected override void OnEnabled() => Show();
}
