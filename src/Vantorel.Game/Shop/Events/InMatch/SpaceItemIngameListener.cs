/*
 * Ties the shared in-match counter to the stardust event: it names the event's item and hands each
 * dispatched tally to OnCollected. The base class calls Register when the object is enabled, and
 * only if the event is active then.
 */
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.InMatch;

/// <summary>The stardust picked up in this match.</summary>
public class SpaceItemIngameListener : EventItemIngameListener<DozezedOreziEvent>
{
    public void OnDozezedOreziItemIngameCollected(EventKey.OnDozezedOreziItemIngameCollected collected) =>
        OnCollected(collected.ItemStack);

    protected override int EventItemOf(DozezedOreziEvent liveEvent) => liveEvent.EventItem;

    protected override void Register() =>
        EventDispatcher.Instance.AddListener<EventKey.OnDozezedOreziItemIngameCollected>(
            OnDozezedOreziItemIngameCollected
        );

    protected override void Unregister() =>
        EventDispatcher.Instance.RemoveListener<EventKey.OnDozezedOreziItemIngameCollected>(
            OnDozezedOreziItemIngameCollected
        );
}
