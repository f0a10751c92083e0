namespace Vantorel.RedDot.Listeners;

/// <summary>Reacts to events of <see cref="EventKey"/>.</summary>
public class UIntListener : UNotiListener
{
    public int[] eventChanels = [];

    protected override void OnStarted()
    {
        foreach (var id in eventChanels)
            EventDispatcher.Instance.AddListener(id, Invoke);
    }

    /// <summary>At quit the event bus may be gone already, and is not made again for this.</summary>
    protected override void OnDestroyed()
    {
        if (!EventDispatcher.Initialized)
            return;
        foreach (var id in eventChanels)
            EventDispatcher.Instance.RemoveListener(id, Invoke);
    }
}
