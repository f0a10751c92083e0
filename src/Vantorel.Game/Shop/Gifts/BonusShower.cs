/*
 * Shows the bonus-purchase offer in one of two looks: coming soon, or the dated reward with its
 * button. Show chooses between them from the event's state, and while the event is unavailable it
 * starts a routine that checks each frame and calls Show again once that changes. The button
 * either claims the reward or leads to the shop, depending on whether the event is completed.
 */
using Vantorel.Frontend.Home;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Gifts;

/// <summary>
/// The bonus-purchase tab: the reward that any store purchase earns while its live event runs, claimed once. While
/// the event does not run, or its reward was taken, it says that the next offer is coming.
/// </summary>
public class BonusShower : Component
{
    public TMPElement eventTime = new();
    public ButtonBase? claimButton;
    public TMPElement claimContent = new();
    public SimpleItemCollectionDisplayer? rewardLayout;
    public SceneObject? comingSoon;
    public BonusPurchaseEvent? data;

    /// <summary>
    /// Holds the polling routine while one runs, so that there is a single one to stop.
    /// </summary>
    private Routine? waiting;

    public void Show()
    {
        Object.Active = true;
        if (data is not null && !data.IsAvailable)
        {
            // Show can be called again during the wait; stopping the old routine keeps two from
            // polling side by side.
            waiting?.Stop();
            waiting = StartRoutine(WaitForStates());
            ShowComingSoon();
            return;
        }

        // Starts from the coming-soon look, which stays when there is no data, the event is not
        // active or the reward was taken; the lines below undo it piece by piece.
        ShowComingSoon();
        if (data is not { IsActive: true, RewardCollected: false } bonus)
            return;

        comingSoon?.Active = false;
        eventTime.SetText(
            "DailyReward/msg_from_day",
            true,
            Day(bonus.EventState.StartTime),
            Day(bonus.EventState.FinishTime)
        );
        rewardLayout?.Object.Active = true;
        rewardLayout?.ShowAll(bonus.GetRewards());
        claimButton?.Object.Active = true;
        claimButton?.SetState(true);
        // The label follows the same flag that OnClaimClicked tests, so the text matches what the
        // press does.
        claimContent.SetText(bonus.Completed ? "DailyReward/btn_claim" : "Generic/txt_get_now");
    }

    public void Hide() => Object.Active = false;

    protected override void OnCreate() => claimButton?.AddListener(OnClaimClicked);

    protected override void OnDisabled()
    {
        waiting?.Stop();
        waiting = null;
    }

    private void OnClaimClicked()
    {
        if (data is not { } bonus)
            return;

        if (bonus.Completed)
            Claim(bonus);
        else
            GoToShop();
    }

    private void Claim(BonusPurchaseEvent bonus)
    {
        // Collected before the payout and before the closing Show, which reads RewardCollected to
        // choose the look.
        bonus.Collect();
        // Opened once into an array, so the inventory and the popup get the same items.
        var received = bonus.GetRewards().Open().Stack().ToArray();
        if (received.Length > 0)
        {
            GameResource.PlayerInventory.Add(received);
            Payout.Show(received).SetTitleKey("DailyReward/title_reward").SetMessageKey("DailyReward/msg_got");
        }

        Show();
    }

    private static void GoToShop()
    {
        PopupHUD.Optional?.HideAll();
        if (HomeHUD.Optional is { } home && home.GetFrameOnTop() is not ShopPanel)
            home.HideTo<HomePanel>()?.Tabs?.ForceSwitchTab(HomePanel.ShopTab);
        GameTracking.TrackingVideoRewardButtonEvent("bonuspurchase_getnow", "BonusPurchase");
    }

    private IEnumerable<Wait> WaitForStates()
    {
        while (Object.ActiveInHierarchy && data is { IsAvailable: false })
            yield return Wait.Frame;

        // Forgotten before Show runs, since Show would stop the routine it is being called from if
        // the event were unavailable again.
        waiting = null;
        Show();
    }

    private void ShowComingSoon()
    {
        eventTime.SetText("Card/msg_coming_soon");
        rewardLayout?.Object.Active = false;
        comingSoon?.Active = true;
        claimButton?.Object.Active = false;
    }

    /// <summary>
    /// The quoted slash is literal: 5 March reads 05/03.
    /// </summary>
    private static string Day(DateTime day) =>
        day.ToString("dd'/'MM", System.Globalization.CultureInfo.InvariantCulture);
}
