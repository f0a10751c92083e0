namespace Vantorel.Hud.Starts;

/// <summary>Offers a start item for an advert, to a player who keeps losing a level. Its decline button is the no.</summary>
public class RecommendPopup : ConfirmPopup
{
    public required ItemCollectionDisplayer rewardDisplayer;

    public RecommendPopup SetRewards(params IItemInstance[]? items)
    {
        rewardDisplayer.ShowAll(items);
        return this;
    }
}
