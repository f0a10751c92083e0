using Vantorel.Data.Packs;
using Vantorel.Shop;
using Vantorel.Shop.Views;

namespace Vantorel.Popups.Packs;

/// <summary>Offers the pack of a ship, which its template names.</summary>
public class StartShipPackPopup : ConfirmPopup
{
    public Pack? pack;
    public PackView? packView;
    public Text? txtClock;

    public PackView? PackView => packView;

    public override string GetCurrentNameFrame() => "menuSalePack";

    public void SetTimerContent(string? content, bool show)
    {
        if (!txtClock.Exists())
            return;

        txtClock.Enabled = show;
        if (show)
            txtClock.text = content ?? "";
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        EventDispatcher.Instance.AddListener<EventKey.OnProductUpdated>(OnProductUpdated);
        packView.Present(pack);
        this.OnPreConfirm(() => { })
            .OnConfirm(Buy)
            .SetConfirmContent(pack?.CurrentLocalizedPriceString)
            .SetTile(pack is null ? null : Localization.Transition(pack.DisplayName));
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        EventDispatcher.Instance.RemoveListener<EventKey.OnProductUpdated>(OnProductUpdated);
    }

    private void Buy()
    {
        if (pack is null)
            return;

        ShopHelper.Buy(
            pack,
            () =>
            {
                Hide();
                EventDispatcher.Instance.Dispatch(EventKey.OnBuySalePack);
            },
            null
        );
    }

    private void OnProductUpdated()
    {
        if (packView.Exists() && packView.Model is not null)
            packView.Show();
        this.SetConfirmContent(pack?.CurrentLocalizedPriceString);
    }
}
