namespace Vantorel.Core.Events;

/// <summary>Keeps one listener on the bus for as long as its object lives or is active.</summary>
public abstract class EventListenerBase : Component
{
    /// <summary>An object may hold several listeners, each of which must leave the bus with it.</summary>
    private readonly List<(Action Add, Action Remove)> bindings = [];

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

    protected void Listen(bool on)
    {
        foreach (var (add, remove) in bindings)
            (on ? add : remove)();
    }

    private void Bind(Action add, Action remove)
    {
        bindings.Add((add, remove));
        add();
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
