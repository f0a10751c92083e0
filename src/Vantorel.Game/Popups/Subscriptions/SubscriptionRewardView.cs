using Vantorel.UI.Items;

namespace Vantorel.Popups.Subscriptions;

/// <summary>A reward row whose amount also names the item: "1,500 coins".</summary>
public class SubscriptionRewardView : ItemView
{
    private IItemInstance? drawn;

    protected override void Draw(IItemInstance stack)
    {
        drawn = stack;
        base.Draw(stack);
    }

    protected override Phrase WriteAmount(int amount) =>
        drawn?.Item is { } item ? CountedName.Of(item, amount, base.WriteAmount(amount)) : base.WriteAmount(amount);
}
