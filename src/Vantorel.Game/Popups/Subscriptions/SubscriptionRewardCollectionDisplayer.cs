namespace Vantorel.Popups.Subscriptions;

/// <summary>The daily rewards of a subscription, each named in full.</summary>
public class SubscriptionRewardCollectionDisplayer : CollectionDisplayer<SubscriptionRewardView, IItemInstance>;
