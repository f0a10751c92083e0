using Vantorel.Data.Packs;
using Vantorel.Shop;

namespace Vantorel.Popups.Packs;

/// <summary>
/// A popup that sells a pack: it follows the store's prices while it is open, and closes once the pack is bought.
/// </summary>
public abstract class SalePackPopup : ConfirmPopup
{
    /// <summary>For a pack on sale, its parent is the whole clock, which goes once the sale is over.</summary>
    public Text? txtClock;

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
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        EventDispatcher.Instance.RemoveListener<EventKey.OnProductUpdated>(OnProductUpdated);
    }

    /// <summary>The store has new prices.</summary>
    protected abstract void OnProductUpdated();

    protected void Buy(Pack pack) =>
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
