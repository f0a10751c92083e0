/*
 * Writes one exchange option's icons and amounts into the row, reward first and cost second.
 */
namespace Vantorel.Shop.Hive;

/// <summary>One fixed exchange: what it gives, over what it costs.</summary>
public class LuckyHiveBuyOptionView : View<BuyOption?>
{
    public ImageElement rewardIcon = new();
    public TMPElement rewardAmount = new();
    public ImageElement costIcon = new();
    public TMPElement costAmount = new();

    public ImageElement RewardIcon => rewardIcon;
    public TMPElement RewardAmount => rewardAmount;
    public ImageElement CostIcon => costIcon;
    public TMPElement CostAmount => costAmount;

    public override void Show()
    {
        // The model is a nullable struct; without an option the method leaves the row's icons and
        // texts as they were.
        if (Model is not { } option)
            return;

        rewardIcon.SetSprite(option.reward.Icon);
        // The trailing slash divides the reward from the cost, which is a separate text.
        rewardAmount.SetText(option.reward.Amount.GetCurrencyString() + "/", false);
        costIcon.SetSprite(option.cost.Icon);
        costAmount.SetText(option.cost.Amount.GetCurrencyString(), false);
    }
}
