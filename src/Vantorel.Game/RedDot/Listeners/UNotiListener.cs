/*
 * Holds callbacks that a subclass fires through Invoke when its event arrives; the generic
 * listener hands them to the dispatcher instead.
 */
namespace Vantorel.RedDot.Listeners;

/// <summary>Tells a <see cref="UNoti"/> that its node may have changed.</summary>
public abstract class UNotiListener : Component
{
    private Action? callbacks;

    /// <summary>
    /// Removing first keeps a callback from being held, and so called, twice.
    /// </summary>
    public virtual void Register(Action callback) => callbacks = callbacks - callback + callback;

    public virtual void Unregister(Action callback) => callbacks -= callback;

    public void Invoke() => callbacks?.Invoke();
}

/// <summary>Reacts to a typed event.</summary>
public class UGenericListener<T> : UNotiListener
    where T : struct, EventParams
{
    /// <summary>
    /// Bypasses the base list, so Invoke does not reach these callbacks.
    /// </summary>
    public override void Register(Action callback) => EventDispatcher.Instance.AddListener<T>(callback);

    public override void Unregister(Action callback)
    {
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener<T>(callback);
    }
}
