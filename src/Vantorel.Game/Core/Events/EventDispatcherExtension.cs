/*
 * Ties bus listeners to the lifetime of a component's object. Each overload asks BindingOf for the
 * listener component of the wanted lifetime on that object, then hands key and callback to
 * SetListener, which joins the bus at once and remembers how to leave it. The typed overloads pass
 * no key, as the record's type serves as one.
 */
namespace Vantorel.Core.Events;

/// <summary>Ties a listener to a component's object. An object holds one such listener of each lifetime.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component owner, int key, Action callback, bool untilDisable) =>
        BindingOf(owner, untilDisable).SetListener(key, callback);

    public static void RegisterListener(this Component owner, int key, Action<object?> callback, bool untilDisable) =>
        BindingOf(owner, untilDisable).SetListener(key, callback);

    public static void RegisterListener(this Component owner, string key, Action callback, bool untilDisable) =>
        BindingOf(owner, untilDisable).SetListener(key, callback);

    public static void RegisterListener(
        this Component owner,
        string key,
        Action<object?> callback,
        bool untilDisable
    ) => BindingOf(owner, untilDisable).SetListener(key, callback);

    public static void RegisterListener<T>(this Component owner, Action callback, bool untilDisable)
        where T : struct, EventParams => BindingOf(owner, untilDisable).SetListener<T>(callback);

    public static void RegisterListener<T>(this Component owner, Action<T> callback, bool untilDisable)
        where T : struct, EventParams => BindingOf(owner, untilDisable).SetListener<T>(callback);

    /// <summary>
    /// With untilDisable the callback leaves the bus when the object is disabled but joins again
    /// when it is next enabled, so one registration outlasts many cycles.
    /// </summary>
    private static EventListenerBase BindingOf(Component owner, bool untilDisable) =>
        untilDisable ? owner.Object.GetOrAdd<EvenDisableListener>() : owner.Object.GetOrAdd<EventDestroyListener>();
}
