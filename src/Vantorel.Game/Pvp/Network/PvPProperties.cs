using Vantorel.Platform.Rooms;

namespace Vantorel.Pvp.Network;

/// <summary>
/// A table of synchronised values that remembers whether it changed since it was last handed to the room service.
/// Reading a missing key stores its default, so the default reaches the others with the next push.
/// </summary>
public abstract class PvPProperties : PropertyTable
{
    public bool waitToSync;

    protected PvPProperties() { }

    protected PvPProperties(IReadOnlyDictionary<object, object?>? baseProperties) => Init(baseProperties, false);

    /// <summary>Replaces or adds the value and marks the table for the next push.</summary>
    public bool Set(object key, object? value, bool addIfNotExist = true, bool syncRightAway = false)
    {
        if (!ContainsKey(key) && !addIfNotExist)
        {
            DebugLog("Key:" + key + " is not exist.");
            return false;
        }

        this[key] = value;
        waitToSync = true;
        if (syncRightAway)
        {
            DoSyncProperties();
            waitToSync = false;
        }

        return true;
    }

    public object? Get(object key, object? defaultValue, bool addIfNotExist = true, bool syncRightAway = false)
    {
        if (TryGetValue(key, out var value))
            return value;

        if (!addIfNotExist)
        {
            DebugLog("Key: '" + key + "' does not exist", failed: true);
            return null;
        }

        this[key] = defaultValue;
        waitToSync = true;
        if (syncRightAway)
        {
            DoSyncProperties();
            waitToSync = false;
        }

        return defaultValue;
    }

    /// <summary>
    /// The value as the key's type. Another player's game wrote it, so a value of any other type reads as the default
    /// and is left as it is.
    /// </summary>
    public T GetAs<T>(string key, T defaultValue) => Get(key, defaultValue) is T value ? value : defaultValue;

    public virtual void Init(IReadOnlyDictionary<object, object?>? baseProperties, bool syncRightAway)
    {
        if (baseProperties is null)
            return;

        foreach (var (key, value) in baseProperties)
            Set(key, value, true, syncRightAway);
    }

    public void SyncProperties(bool syncRightAway)
    {
        if (!syncRightAway && !waitToSync)
            return;

        DoSyncProperties();
        waitToSync = false;
    }

    public abstract void DoSyncProperties();

    public string ContentToString() => string.Concat(this.Select(entry => $"\n[{entry.Key}:{entry.Value}]"));

    public static void DebugLog(string text, bool failed = false) =>
        Logs.Log(
            failed
                ? $"<color=green>[{nameof(PvPProperties)}]</color> <color=red>{text}</color>"
                : $"<color=green>[{nameof(PvPProperties)}]</color> {text}"
        );
}
