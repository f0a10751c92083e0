namespace Vantorel.Hud.Offers;

/// <summary>Offers, between two waves, to double the ship's attack for an advert.</summary>
public sealed class BonusAttackPopup : DOTweenFrame
{
    public required ButtonBase watchAdsButton;

    private Action? onWatch;

    /// <summary>Sets the reward, which the next show forgets.</summary>
    public void OnWatchCompleted(Action? callback) => onWatch = callback;

    public void WatchAds() => AdvertOffer.Watch(Reward)?.SetCurrentNameFrame("BonusAttack");

    protected override void OnCreate() => watchAdsButton.AddListener(WatchAds);

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        onWatch = null;
    }

    private void Reward()
    {
        onWatch?.Invoke();
        Hide();
    }
}
