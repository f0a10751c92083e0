namespace Vantorel.Core;

/// <summary>A data asset that exists once, and is loaded by the name of its class on first use.</summary>
public abstract class DataAssetDatabase<T> : Asset
    where T : DataAssetDatabase<T>
{
    private const string dataFolder = "Database/";

    private static T? instance;

    static DataAssetDatabase() => World.Stopped += () => instance = null;

    /// <summary>A missing asset is a mistake, which is logged and gives null.</summary>
    public static T Instance => instance ?? Load()!;

    public static bool HasInstance => instance is not null;

    public static void Initialize(T data)
    {
        instance = data;
        data.OnInitialize();
    }

    public virtual void Dispose() => instance = null;

    protected virtual void OnInitialize() { }

    private static T? Load()
    {
        var path = dataFolder + typeof(T).Name;
        if (Assets.TryLoad<T>(path) is { } data)
            Initialize(data);
        else
            Log.Error($"[DATABASE] The asset {path} no found!");
        return instance;
    }
}
