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

    protected override Phrase WriteAmount(int amount) =>
        Phrase.Format("{0} {1}", base.WriteAmount(amount), Phrase.Key(drawn?.Item?.DisplayName ?? ""));
}
