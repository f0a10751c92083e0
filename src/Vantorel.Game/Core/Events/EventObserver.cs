/*
 * Maps each key to its own ListenerTable and passes registrations, removals and dispatches on to
 * it. A table is made by the first AddListener for its key and stays, even when empty, until
 * RemoveByKey drops it.
 */
namespace Vantorel.Core.Events;

/// <summary>The listeners of every event that has one kind of key.</summary>
internal abstract class EventObserver<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, ListenerTable> observerDictionary = [];

    public void AddListener(TKey key, Delegate callback, bool showDebugLog)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (showDebugLog)
            Logs.LogFormat("[EventDispatcher({1})] Register Key: {0}", key, typeof(TKey));
        if (!observerDictionary.TryGetValue(key, out var listeners))
            observerDictionary[key] = listeners = new ListenerTable();
        listeners.Add(callback);
    }

    public void RemoveListener(TKey key, Delegate callback, bool showDebugLog)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (showDebugLog)
            Logs.LogFormat("[EventDispatcher({1})] UnRegister Key: {0}", key, typeof(TKey));
        observerDictionary.GetValueOrDefault(key)?.Remove(callback);
    }

    /// <summary>
    /// A dispatch already under way holds the table itself, so it still reaches the remaining
    /// listeners.
    /// </summary>
    public void RemoveByKey(TKey key) => observerDictionary.Remove(key);

    /// <summary>
    /// A listener that takes a value is cast to Action&lt;TValue&gt;, so TValue must suit its
    /// parameter: an Action&lt;object?&gt; accepts a string dispatch, but an int one throws
    /// InvalidCastException.
    /// </summary>
    public void Dispatch<TValue>(TKey key, TValue value, bool showDebugLog = false)
    {
        if (observerDictionary.TryGetValue(key, out var listeners))
            listeners.Invoke(value);
        else if (showDebugLog)
            Log.Info($"[EventDispatcher{typeof(TKey)}] No dispatch to send: (key:{key}, action:{value})");
    }
}

internal sealed class IntEventObserver : EventObserver<int>;

internal sealed class StringEventObserver : EventObserver<string>;

internal sealed class ParamsEventObserver : EventObserver<Type>;
