namespace Vantorel.Shop.Gifts;

/// <summary>
/// The bonus-purchase tab: the reward that any store purchase earns while its live event runs. Until that event is
/// known it says that the offer is coming soon.
/// </summary>
public class BonusShower : Component
{
    public TMPElement eventTime = new();
    public ButtonBase? claimButton;
    public SceneObject? rewardLayout;
    public SceneObject? comingSoon;

    // TODO(missions): `data` (BonusPurchaseEvent): while it is active and uncollected, show its dates with
    // "DailyReward/msg_from_day", its rewards, and a button that claims once a purchase has completed it and
    // otherwise leads to the shop; wait frame by frame while the event states have not arrived
    public void Show()
    {
        Object.Active = true;
        ShowComingSoon();
    }

    public void Hide() => Object.Active = false;

    private void ShowComingSoon()
    {
        eventTime.SetText("Card/msg_coming_soon");
        rewardLayout?.Active = false;
        comingSoon?.Active = true;
        claimButton?.Object.Active = false;
    }
}
