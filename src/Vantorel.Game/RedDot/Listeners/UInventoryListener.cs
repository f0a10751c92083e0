/*
 * Passes inventory changes on to the registered callbacks, except those of listed items, from
 * start until destruction.
 */
namespace Vantorel.RedDot.Listeners;

/// <summary>Reacts to changes of the inventory.</summary>
public class UInventoryListener : UNotiListener
{
    /// <summary>The items to ignore.</summary>
    public int[] items = [];

    public bool HasId(int id) => items.Contains(id);

    protected override void OnStarted() => EventDispatcher.Instance.AddListener<EventKey.InventoryChange>(OnChange);

    protected override void OnDestroyed()
    {
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener<EventKey.InventoryChange>(OnChange);
    }

    private void OnChange(EventKey.InventoryChange change)
    {
        // With items [7], a change of item 7 is dropped and one of item 8 passes; an empty list
        // passes all.
        if (!HasId(change.ItemId))
            Invoke();
    }
}
