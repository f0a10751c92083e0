using Vantorel.Platform;

namespace Vantorel.Services.Remote;

/// <summary>
/// Values that the server's operator sets, fetched once a run. A read never fails: until the fetch has ended it answers
/// from the game's defaults. The asynchronous reads wait for that end instead.
/// </summary>
public sealed class RemoteConfig : SingletonFreeAlive<RemoteConfig>
{
    private static readonly Dictionary<string, object> defaults = [];

    private readonly RemoteValues values = new();
    private readonly List<Action> waitForInitializeds = [];

    static RemoteConfig() => World.Stopped += defaults.Clear;

    /// <summary>The fetch has ended, whether or not it succeeded.</summary>
    public bool IsAvailable { get; private set; }

    public bool IsInitialize => IsAvailable;

    public static string GetString(string key, string? configNamespace = null) =>
        Read(key, configNamespace, data => data.StringValue, RemoteValues.TextOf);

    public static bool GetBool(string key, string? configNamespace = null) =>
        Read(key, configNamespace, data => data.BooleanValue, value => value is true);

    public static long GetLong(string key, string? configNamespace = null) =>
        Read(key, configNamespace, data => data.LongValue, value => value as long? ?? value as int? ?? 0);

    public static double GetDouble(string key, string? configNamespace = null) =>
        Read(key, configNamespace, data => data.DoubleValue, value => value as double? ?? value as float? ?? 0);

    public static ConfigData GetConfigValue(string key, string? configNamespace = null)
    {
        var text = Instance.values[key];
        if (string.IsNullOrEmpty(configNamespace))
            Logs.LogFormat("[REMOTE-CONFIG] Get key={0}, value=[{1}]", key, text);
        else
            Logs.LogFormat("[REMOTE-CONFIG] Get key={0}, namespace={1}, value=[{2}]", key, configNamespace, text);
        return new(text);
    }

    public static void GetStringAsync(string key, Action<string> action, string? configNamespace = null) =>
        WhenFetched(key, () => action(GetString(key, configNamespace)));

    public static void GetLongAsync(string key, Action<long> action, string? configNamespace = null) =>
        WhenFetched(key, () => action(GetLong(key, configNamespace)));

    public static void GetBoolAsync(string key, Action<bool> action, string? configNamespace = null) =>
        WhenFetched(key, () => action(GetBool(key, configNamespace)));

    /// <summary>Delivers the decimal reading.</summary>
    public static void GetBoolAsync(string key, Action<double> action, string? configNamespace = null) =>
        WhenFetched(key, () => action(GetDouble(key, configNamespace)));

    /// <summary>The first default of a key wins. One added after the start counts past the fetch only with <see cref="SetDefault"/>.</summary>
    public static void AddDefault(string key, object values)
    {
        if (defaults.TryAdd(key, values))
            Logs.LogFormat("[REMOTE-CONFIG] Add Default {0}={1}", key, values);
    }

    /// <summary>Makes late defaults known, once the fetch has ended.</summary>
    public static void SetDefault()
    {
        if (!Instance.IsAvailable)
            return;

        Logs.Log("[REMOTE-CONFIG] Set Default");
        Instance.PushDefaults();
    }

    public static Dictionary<string, object> GetDefaults() => defaults;

    /// <summary>Only for use while <see cref="IsAvailable"/> is false: the queue runs once.</summary>
    public void CallWhenInitialized(Action action) => waitForInitializeds.Add(action);

    /// <inheritdoc cref="CallWhenInitialized"/>
    public void WaitForFetchKey(string key, Action task)
    {
        Logs.LogFormat("[REMOTE-CONFIG] Wait for fetch key  : {0}", key);
        CallWhenInitialized(task);
    }

    protected override void OnCreated() => SdkFirebase.Instance.InitModule(StartFetch);

    private static T Read<T>(string key, string? configNamespace, Func<ConfigData, T> remote, Func<object?, T> local)
    {
        if (Instance.IsAvailable)
            return remote(GetConfigValue(key, configNamespace));

        var value = local(defaults.GetValueOrDefault(key));
        Logs.LogFormat("[REMOTE-CONFIG] Get default key={0}, value=[{1}]", key, value);
        return value;
    }

    private static void WhenFetched(string key, Action read)
    {
        if (Instance.IsAvailable)
            read();
        else
            Instance.WaitForFetchKey(key, read);
    }

    private void StartFetch()
    {
        PushDefaults();
        values.Fetch(OnFetchEnded);
    }

    private void PushDefaults()
    {
        values.SetDefaults(defaults);
        Log.Info("RemoteConfig configured and ready!");
    }

    private void OnFetchEnded(bool succeeded)
    {
        Logs.Log(succeeded ? "[REMOTE-CONFIG] Fetch Completed." : "[REMOTE-CONFIG] Fetch faild.");
        IsAvailable = true;
        foreach (var action in waitForInitializeds.ToArray())
            action();
        waitForInitializeds.Clear();
    }
}
