/*
 * Passes the candy tally carried by each dispatched pick-up message to the base class, which shows
 * it and decides when this listener is registered and removed.
 */
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.InMatch;

/// <summary>The candy picked up in this match.</summary>
public class CandyItemIngameListener : EventItemIngameListener<ZoverUzedEvent>
{
    public void OnCandyItemIngameCollected(EventKey.OnCandyItemIngameCollected collected) =>
        OnCollected(collected.ItemStack);

    protected override int EventItemOf(ZoverUzedEvent liveEvent) => liveEvent.EventItem;

    protected override void Register() =>
        EventDispatcher.Instance.AddListener<EventKey.OnCandyItemIngameCollected>(OnCandyItemIngameCollected);

    /// <summary>
    /// Must name the same method as Register, or the listener would stay registered.
    /// </summary>
    protected override void Unregister() =>
        EventDispatcher.Instance.RemoveListener<EventKey.OnCandyItemIngameCollected>(OnCandyItemIngameCollected);
}
