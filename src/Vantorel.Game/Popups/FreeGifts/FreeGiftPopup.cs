/*
 * Gives a fixed set of rewards for watching an advert, and remembers the day in the saved
 * preferences. OnShow draws the gifts and offers the button only if the saved day lies before
 * today; Watch stores today once the advert calls back, which keeps the button away at later
 * showings that day.
 */
namespace Vantorel.Popups.FreeGifts;

/// <summary>A gift for one advert a day.</summary>
public sealed class FreeGiftPopup : DOTweenFrame
{
    public GiftReward[] rewards = [];
    public required ButtonBase watchButton;

    private static PrefSaver Saved => PrefSaver.instance;

    public override string GetCurrentNameFrame() => "freeGift";

    public void Watch() =>
        AdvertOffer.Watch(() =>
        {
            // The day is stored before the popup hides and the event goes out, so a listener that
            // reads it already finds today.
            Saved.DailyFreeGift = Clock.Today;
            Payout.Grant(rewards.Select(gift => gift.reward));
            Hide();
            EventDispatcher.Instance.Dispatch(EventKey.OnFreeGiftCompleted);
        });

    protected override void OnStarted() => watchButton.AddListener(Watch);

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        foreach (var gift in rewards)
            gift.Show();
        // A saved day equal to today hides the button, and the day before shows it.
        watchButton.Object.Active = Clock.Today > Saved.DailyFreeGift;
    }

    /// <summary>One of the gifts, and the view that shows it, if it has one.</summary>
    public struct GiftReward
    {
        public ItemStack reward;
        public ItemView? view;

        public readonly ItemStack Reward => reward;

        public readonly void Show() => view.Present(reward);
    }
}
