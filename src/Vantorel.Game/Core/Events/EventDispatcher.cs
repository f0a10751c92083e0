namespace Vantorel.Core.Events;

/// <summary>
/// The event bus. An event is keyed by an id of <see cref="EventKey"/>, a text or the type of its record, and reaches its
/// listeners before <c>Dispatch</c> returns. Every listener must remove itself.
/// </summary>
public sealed class EventDispatcher : Singleton<EventDispatcher>
{
    private readonly IntEventObserver ids = new();
    private readonly StringEventObserver texts = new();
    private readonly ParamsEventObserver records = new();

    public void AddListener(int key, Action callback, bool showDebugLog = false) =>
        ids.AddListener(key, callback, showDebugLog);

    public void AddListener(int key, Action<object?> callback, bool showDebugLog = false) =>
        ids.AddListener(key, callback, showDebugLog);

    public void RemoveListener(int key, Action callback, bool showDebugLog = false) =>
        ids.RemoveListener(key, callback, showDebugLog);

    public void RemoveListener(int key, Action<object?> callback, bool showDebugLog = false) =>
        ids.RemoveListener(key, callback, showDebugLog);

    /// <summary>Removes everybody's listeners of the event.</summary>
    public void RemoveListener(int key) => ids.RemoveByKey(key);

    public void Dispatch(int key, object? value = null, bool showDebugLog = false) =>
        ids.Dispatch(key, value, showDebugLog);

    public void AddListener(string key, Action callback, bool showDebugLog = false) =>
        texts.AddListener(key, callback, showDebugLog);

    public void AddListener(string key, Action<object?> callback, bool showDebugLog = false) =>
        texts.AddListener(key, callback, showDebugLog);

    public void RemoveListener(string key, Action callback, bool showDebugLog = false) =>
        texts.RemoveListener(key, callback, showDebugLog);

    public void RemoveListener(string key, Action<object?> callback, bool showDebugLog = false) =>
        texts.RemoveListener(key, callback, showDebugLog);

    /// <summary>Removes everybody's listeners of the event.</summary>
    public void RemoveListener(string key) => texts.RemoveByKey(key);

    public void Dispatch(string key, object? value = null, bool showDebugLog = false) =>
        texts.Dispatch(key, value, showDebugLog);

    public void AddListener<T>(Action callback, bool showDebugLog = false)
        where T : struct, EventParams => records.AddListener(typeof(T), callback, showDebugLog);

    public void AddListener<T>(Action<T> callback, bool showDebugLog = false)
        where T : struct, EventParams => records.AddListener(typeof(T), callback, showDebugLog);

    public void RemoveListener<T>(Action callback, bool showDebugLog = false)
        where T : struct, EventParams => records.RemoveListener(typeof(T), callback, showDebugLog);

    public void RemoveListener<T>(Action<T> callback, bool showDebugLog = false)
        where T : struct, EventParams => records.RemoveListener(typeof(T), callback, showDebugLog);

    /// <summary>Removes everybody's listeners of the event.</summary>
    public void RemoveListener<T>()
        where T : struct, EventParams => records.RemoveByKey(typeof(T));

    public void Dispatch<T>(T record)
        where T : struct, EventParams => records.Dispatch(typeof(T), record);

    /// <summary>Sends no record, so it suits only an event whose listeners take none.</summary>
    public void Dispatch<T>()
        where T : struct, EventParams => records.Dispatch<object?>(typeof(T), null);
}
