namespace Vantorel.Core.Singletons;

/// <summary>A service that is copied from its template on first use.</summary>
public abstract class SingletonResource<T> : SingletonComponent<T>
    where T : SingletonResource<T>
{
    public static string ResourcePath => $"Prefabs/{typeof(T).Name}/{typeof(T).Name}";

    /// <summary>A missing or wrong template is a mistake, which is logged and gives null.</summary>
    public static T Instance => (Registered ??= Create())!;

    protected override void OnCreated() { }

    private static T? Create()
    {
        if (Assets.TryLoad<SceneObject>(ResourcePath) is not { } template)
        {
            Logs.LogError($"[{typeof(T).Name}] Wrong resources path: {ResourcePath}!");
            return null;
        }

        var created = template.Copy().Get<T>();
        if (created is null)
            Logs.LogError($"[{typeof(T).Name}] Component not found in object: {ResourcePath}!");
        return created;
    }
}

/// <summary>A service that is copied from its template and outlives the scene.</summary>
public abstract class SingletonResourceAlive<T> : SingletonResource<T>
    where T : SingletonResourceAlive<T>
{
    private protected override bool SurvivesScenes => true;
}
