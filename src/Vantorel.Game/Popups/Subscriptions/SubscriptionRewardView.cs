namespace Vantorel.Popups.Subscriptions;

/// <summary>A reward row whose amount also names the item: "x1,500 Coins".</summary>
public class SubscriptionRewardView : ItemView
{
    private IItemInstance? drawn;

    protected override void Draw(IItemInstance stack)
    {
        drawn = stack;
        base.Draw(stack);
    }

    protected override string WriteAmount(int amount) =>
        base.WriteAmount(amount) + " " + Localization.Transition(drawn?.Item?.DisplayName ?? "");
}
