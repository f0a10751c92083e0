/*
 * Adds rewards, a cost and an optional advert button to the confirm question. The setters return
 * the popup so that calls can be chained, and they belong after the popup is shown, because OnShow
 * drops the advert action and hides its button.
 */
namespace Vantorel.Popups.Dialogs;

/// <summary>Asks before a purchase, showing what is bought and what it costs. It may offer an advert instead.</summary>
public class BuyConfirmPopup : ConfirmPopup
{
    public required ItemCollectionDisplayer rewardDisplayer;
    public ItemDisplayer? costDisplayer;
    public ButtonBase? btnWatchAds;
    public Text? txtWatchAds;

    /// <summary>
    /// Read at the moment of the click, so the listener is added once and each showing can swap the
    /// action.
    /// </summary>
    private Action? onWatch;

    public BuyConfirmPopup SetRewards(params IItemInstance[]? items)
    {
        rewardDisplayer.ShowAll(items);
        return this;
    }

    public BuyConfirmPopup SetCost(IItemInstance? item, bool show = true)
    {
        costDisplayer.Present(item, show);
        return this;
    }

    public BuyConfirmPopup SetContentWatchAds(Phrase content, bool show = true)
    {
        txtWatchAds.Present(content, show);
        return this;
    }

    public BuyConfirmPopup SetWatchButtonState(bool interacable, bool show = true)
    {
        btnWatchAds.Present(interacable, show);
        return this;
    }

    /// <summary>The popup stays open when its advert button is pressed.</summary>
    public BuyConfirmPopup OnWatchAds(Action? action)
    {
        onWatch = action;
        return this;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        btnWatchAds?.AddListener(OnWatchAdsClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        // Keeps an advert offer of the last showing from leaking into this one; a caller that
        // wants it must set it again.
        OnWatchAds(null).SetWatchButtonState(false, false);
    }

    private void OnWatchAdsClicked() => onWatch?.Invoke();
}
