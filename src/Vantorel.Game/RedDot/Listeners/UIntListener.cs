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

    protected override void OnDestroyed()
    {
        foreach (var id in eventChanels)
            EventDispatcher.Instance.RemoveListener(id, Invoke);
    }
}
