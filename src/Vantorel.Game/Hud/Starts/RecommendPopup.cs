namespace Vantorel.Hud.Starts;

/// <summary>Offers a start item for an advert, to a player who keeps losing a level.</summary>
public class RecommendPopup : ConfirmPopup
{
    public required ItemCollectionDisplayer rewardDisplayer;

    /// <summary>Declines, as the close button of other popups does.</summary>
    public ButtonBase? btnNo;

    public RecommendPopup SetRewards(params IItemInstance[]? items)
    {
        rewardDisplayer.ShowAll(items);
        return this;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        btnNo?.AddListener(OnCloseButtonClicked);
    }
}
