/*
 * Sells a single pack: showing the popup fills the pack view and the confirm button, and a confirm
 * press hands the pack to the base class's Buy. Price updates redraw both while the popup is open.
 */
using Vantorel.Data.Packs;
using Vantorel.Shop.Views;

namespace Vantorel.Popups.Packs;

/// <summary>Offers the pack of a ship, which its template names.</summary>
public class StartShipPackPopup : SalePackPopup
{
    public Pack? pack;
    public PackView? packView;

    public PackView? PackView => packView;

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        packView.Present(pack);
        this.OnPreConfirm(() => { })
            .OnConfirm(() =>
            {
                if (pack is not null)
                    Buy(pack);
            })
            .SetConfirmContent(pack?.CurrentLocalizedPriceString)
            .SetTile(pack is null ? null : Phrase.Key(pack.DisplayName));
    }

    protected override void OnProductUpdated()
    {
        // The view is redrawn only once it holds a model, while the button's price is set again
        // either way.
        if (packView.Exists() && packView.Model is not null)
            packView.Show();
        this.SetConfirmContent(pack?.CurrentLocalizedPriceString);
    }
}
