namespace Vantorel.Shop.SurpriseBox;

/// <summary>The surprise box: one reward, given for an advert.</summary>
public sealed class SurpriseBoxPanel : DOTweenFrame
{
    public ItemView? rewardView;
    public required ButtonBase watchButton;

    private static SurpriseBoxData Box => GameResource.SurpriseBoxData;

    public override string GetCurrentNameFrame() => "surpriseBox";

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    public void WatchAds()
    {
        var previous = GameTracking.TrackingButtonPress(AdvertOffer.ButtonName, this);
        AdvertOffer
            .Watch(() =>
            {
                // A box whose hour ran out while its advert was chosen is still owed; only one already taken is not.
                if (Box.Completed)
                    return;

                var reward = Box.Collect();
                GameResource.PlayerInventory.Add(reward);
                Payout.Show(reward).SetDoubleButtonState(false, false);
                Hide();
            })
            ?.SetCurrentNameFrame("surpriseBox")
            .SetPreviousNameFrame(previous);
    }

    protected override void OnStarted() => watchButton.AddListener(WatchAds);

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        rewardView.Present(Box.Reward);
    }
}
