namespace Vantorel.Core.Events;

/// <summary>Keeps one listener on the bus for as long as its object lives or is active.</summary>
public abstract class EventListenerBase : Component
{
    private Action<bool>? listener;

    private static EventDispatcher Bus => EventDispatcher.Instance;

    public void SetListener(int key, Action callback) =>
        Bind(() => Bus.AddListener(key, callback), () => Bus.RemoveListener(key, callback));

    public void SetListener(int key, Action<object?> callback) =>
        Bind(() => Bus.AddListener(key, callback), () => Bus.RemoveListener(key, callback));

    public void SetListener(string key, Action callback) =>
        Bind(() => Bus.AddListener(key, callback), () => Bus.RemoveListener(key, callback));

    public void SetListener(string key, Action<object?> callback) =>
        Bind(() => Bus.AddListener(key, callback), () => Bus.RemoveListener(key, callback));

    public void SetListener<T>(Action callback)
        where T : struct, EventParams =>
        Bind(() => Bus.AddListener<T>(callback), () => Bus.RemoveListener<T>(callback));

    public void SetListener<T>(Action<T> callback)
        where T : struct, EventParams =>
        Bind(() => Bus.AddListener<T>(callback), () => Bus.RemoveListener<T>(callback));

    protected void Listen(bool on) => listener?.Invoke(on);

    private void Bind(Action add, Action remove)
    {
        listener = on => (on ? add : remove)();
        Listen(true);
    }
}

/// <summary>Listens until its object is destroyed.</summary>
public sealed class EventDestroyListener : EventListenerBase
{
    protected override void OnCreate() => Listen(true);

    protected override void OnDestroyed() => Listen(false);
}

/// <summary>Listens while its object is active.</summary>
public sealed class EvenDisableListener : EventListenerBase
{
    protected override void OnEnabled() => Listen(true);

    protected override void OnDisabled() => Listen(false);
}
