/*
 * Draws one gift of the online chain by comparing its index with the chain's current one. Only the
 * current gift can be ready or count down, and when its countdown ends Show runs again and asks
 * the chain afresh. A press is passed to the OnClaim callback, which does the paying.
 */
using Vantorel.Missions.OnlineGifts;
using Vantorel.Shop.Spins;

namespace Vantorel.Shop.Gifts;

/// <summary>A gift for time spent online: collected, waiting its turn, or counting down to the moment it opens.</summary>
public class OnlineGiftRewardView : View<OnlineGiftData.GiftReward>
{
    public required ButtonBase claimButton;
    public ItemView? rewardView;
    public required Timer timer;
    public TMPElement timeContent = new();
    public SceneObject? highlightGraphic;
    public UNotiGraphic notiGraphic = new();
    public SceneObject? collectedGraphic;

    private Action<OnlineGiftRewardView>? onClaim;

    private static OnlineGiftData Chain => GameResource.OnlineGiftData;

    public OnlineGiftRewardView OnClaim(Action<OnlineGiftRewardView>? action)
    {
        onClaim = action;
        return this;
    }

    public override void Show()
    {
        rewardView.Present(Model.Reward);
        notiGraphic.SetState(false);
        // Stopped before any branch, so a row that now shows another gift is not rewritten by its
        // old countdown.
        timer.Stop();

        // With the current index at 2, gifts 0 and 1 show as collected and gift 3 waits without a
        // clock.
        if (Model.index != Chain.CurrentIndex)
        {
            claimButton.Present(false);
            highlightGraphic?.Active = false;
            collectedGraphic?.Active = Model.index < Chain.CurrentIndex;
            timeContent.SetText("", false);
            return;
        }

        collectedGraphic?.Active = false;
        var ready = Chain.CheckCurrentCompleted();
        claimButton.Present(ready);
        highlightGraphic?.Active = ready;
        notiGraphic.SetState(ready);
        if (ready)
        {
            timeContent.SetText("", false);
            return;
        }

        // Writes the time at once instead of leaving the text to the timer's first tick.
        ShowLeft(TimeSpan.FromSeconds(Chain.LeftTime));
        timer.Countdown(TimeSpan.FromSeconds(Chain.LeftTime), ShowLeft, Show, ignoreTimescale: true);
    }

    protected override void OnStarted() => claimButton.AddListener(() => onClaim?.Invoke(this));

    private void ShowLeft(TimeSpan left) => timeContent.SetText(Countdowns.Clock(left), false);
}
